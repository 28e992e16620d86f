namespace Pellowyn.Outside.Notifications;

/// <summary>The system's notifications, scheduled on the device itself.</summary>
public interface ILocalNotifications
{
    /// <summary>The notification through which the player last came to the game; reading it does not clear it.</summary>
    OpenedNotification? LastOpened { get; }

    bool HasPermission(string permission);

    /// <summary>Asks the player, who may never answer; the answer comes on the game thread.</summary>
    void RequestPermission(string permission, Action granted, Action denied);

    void RegisterChannel(NotificationChannel channel);

    void Schedule(ScheduledNotification notice, string channelId);

    /// <summary>Withdraws every notification, pending or shown.</summary>
    void CancelAll();
}
