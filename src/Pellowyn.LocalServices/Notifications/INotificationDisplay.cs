using Pellowyn.Outside.Notifications;

namespace Pellowyn.LocalServices.Notifications;

/// <summary>A place outside the game's window where notifications can be shown.</summary>
public interface INotificationDisplay
{
    /// <summary>Answers false where nothing can show it. <paramref name="opened"/> is called on the game thread.</summary>
    bool TryShow(ScheduledNotification notice, Action opened);

    void WithdrawAll();
}
