using System.Runtime.InteropServices;
using System.Text;
using Pellowyn.Desktop.Windowing;

namespace Pellowyn.Tests.Desktop.Windowing;

public sealed class TerminalChatterTests
{
    private const string StandardError = "/proc/self/fd/2";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    [Fact]
    public async Task WhatALibraryWritesMeanwhileIsHeldBackWithoutStallingIt()
    {
        var terminal = File.ResolveLinkTarget(StandardError, returnFinalTarget: false)?.FullName;
        var chatter = TerminalChatter.Hold();
        Say("error: one\nerror: two\n");

        // Far more than a pipe holds, said while nobody reads.
        var flood = Task.Run(() => Say(new string('x', 1 << 20)));
        var floodEnded = await Task.WhenAny(flood, Task.Delay(Patience)) == flood;
        var said = chatter.Release();

        Assert.True(floodEnded, "a library that says much is kept waiting");
        Assert.StartsWith("error: one\nerror: two\nxxx", said, StringComparison.Ordinal);
        Assert.Equal(terminal, File.ResolveLinkTarget(StandardError, returnFinalTarget: false)?.FullName);
        Assert.Equal("", chatter.Release());
    }

    private static void Say(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        _ = write(2, bytes, (nuint)bytes.Length);
    }

    [DllImport("libc")]
    private static extern nint write(int descriptor, byte[] bytes, nuint count);
}
