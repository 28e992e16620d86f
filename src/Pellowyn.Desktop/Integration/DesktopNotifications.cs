using System.ComponentModel;
using System.Diagnostics;
using Pellowyn.Engine;
using Pellowyn.LocalServices.Notifications;
using Pellowyn.Outside.Notifications;

namespace Pellowyn.Desktop.Integration;

/// <summary>Shows notifications through the desktop's own sender program, where there is one.</summary>
/// <param name="sender">A program that takes the options of notify-send.</param>
/// <param name="bringToFront">Called when the player clicks a notification.</param>
internal sealed class DesktopNotifications(string sender, Action bringToFront) : INotificationDisplay, IDisposable
{
    private const string ClickAction = "default";

    private readonly List<(Process Sender, ScheduledNotification Notification, Action Opened)> _shown = [];

    public bool TryShow(ScheduledNotification notice, Action opened)
    {
        string[] arguments = ["--app-name=Pellowyn", $"--action={ClickAction}=Pellowyn", "--", notice.Title, notice.Text];
        try
        {
            var start = new ProcessStartInfo(sender, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            _shown.Add((Process.Start(start)!, notice, opened));
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Hears from the senders that have ended: each prints the action that the player chose, if any.</summary>
    public void Poll()
    {
        while (_shown.FindIndex(static entry => entry.Sender.HasExited) is >= 0 and var index)
        {
            var (ended, notice, opened) = _shown[index];
            _shown.RemoveAt(index);
            using (ended)
            {
                if (ended.ExitCode != 0)
                {
                    Log.Info($"Notification, which the desktop didn't take: {notice.Title}: {notice.Text}");
                }
                else if (ended.StandardOutput.ReadLine() == ClickAction)
                {
                    opened();
                    bringToFront();
                }
            }
        }
    }

    public void WithdrawAll()
    {
        foreach (var (waiting, _, _) in _shown)
        {
            waiting.Kill();
            waiting.Dispose();
        }

        _shown.Clear();
    }

    public void Dispose() => WithdrawAll();
}
