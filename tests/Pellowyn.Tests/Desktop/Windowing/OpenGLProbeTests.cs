using System.Diagnostics;
using Pellowyn.Desktop.Windowing;

namespace Pellowyn.Tests.Desktop.Windowing;

public sealed class OpenGLProbeTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Short = TimeSpan.FromSeconds(0.3);

    // Each stand-in lingers far beyond the patience unless the probe ends it.
    [Theory]
    [InlineData("echo; echo yes", true)]
    [InlineData("echo driver chatter; echo; echo no", false)]
    [InlineData("echo; echo yes; sleep 10 &", true)]
    [InlineData("echo; echo yes; exec >&-; sleep 10", true)]
    [InlineData("exec >&-; sleep 10", false)]
    [InlineData("sleep 10 & kill -SEGV $$", false)]
    public void TheAnswerIsTheFirstLineOrAFailedExitAndNeverWaitsForTheEndOfTheOutput(string script, bool expected)
    {
        var (answer, took) = Ask(script, Patience, out var child);

        Assert.Equal(expected, answer);
        Assert.True(took < Patience, $"took {took}");
        AssertEnded(child);
    }

    [Fact]
    public void ACopyThatSaysNothingIsEndedAtTheEndOfThePatience()
    {
        var (answer, took) = Ask("echo; sleep 10", Short, out var child);

        Assert.False(answer);
        Assert.InRange(took, Short, Patience);
        AssertEnded(child);
    }

    [Fact]
    public void AProgramThatCantStartSaysNo()
    {
        Assert.False(OpenGLProbe.Answer(OpenGLProbe.Start(Path.Combine(Path.GetTempPath(), Path.GetRandomFileName()), [])));
    }

    private static (bool Answer, TimeSpan Took) Ask(string script, TimeSpan patience, out int child)
    {
        var probe = OpenGLProbe.Start("sh", ["-c", script]);
        Assert.NotNull(probe);
        child = probe.Id;
        var clock = Stopwatch.StartNew();
        return (OpenGLProbe.Answer(probe, patience), clock.Elapsed);
    }

    private static void AssertEnded(int id)
    {
        var clock = Stopwatch.StartNew();
        while (IsRunning(id))
        {
            Assert.True(clock.Elapsed < Patience, $"the child {id} still runs");
            Thread.Sleep(10);
        }
    }

    private static bool IsRunning(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
