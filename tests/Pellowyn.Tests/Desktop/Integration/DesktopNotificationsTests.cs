using Pellowyn.Desktop.Integration;
using Pellowyn.Outside.Notifications;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Desktop.Integration;

public sealed class DesktopNotificationsTests
{
    private static readonly ScheduledNotification Tricky = new("--help", "$(exit 1); \"two words\"", default);

    [Fact]
    public void WithoutASenderNothingIsShown()
    {
        using var notices = new DesktopNotifications("pellowyn-no-such-sender", () => { });

        Assert.False(notices.TryShow(Tricky, () => { }));
    }

    [Theory]
    [InlineData("""[ "$3|$4|$5" = '--|--help|$(exit 1); "two words"' ] && echo default""", "opened|front")]
    [InlineData("exit 1", "logged")]
    public void AClickOpensTheGameAndARefusalGoesToTheLog(string script, string expected)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var host = new HeadlessHost();
        var sender = Path.Combine(host.Device.DataFolder, "sender");
        File.WriteAllText(sender, $"#!/bin/sh\n{script}\n");
        File.SetUnixFileMode(sender, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var heard = new List<string>();
        using var notices = new DesktopNotifications(sender, () => heard.Add("front"));

        Assert.True(notices.TryShow(Tricky, () => heard.Add("opened")));
        SpinWait.SpinUntil(
            () =>
            {
                notices.Poll();
                return heard.Count + host.Log.Lines.Count > 0;
            },
            TimeSpan.FromSeconds(10));
        Assert.Equal(expected, string.Join('|', heard.Concat(host.Log.Lines.Select(_ => "logged"))));
    }
}
