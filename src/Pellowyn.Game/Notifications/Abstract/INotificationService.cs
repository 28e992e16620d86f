namespace Pellowyn.Notifications.Abstract;

/// <summary>The game's way to the system's notifications.</summary>
public interface INotificationService
{
    /// <summary>Answers whether notifications are allowed, asking the player if need be.</summary>
    ValueTask<bool> CheckPermission(CancellationToken token);

    /// <summary>Registers the reminders channel.</summary>
    void Initialize();

    /// <summary>The intent data of the notification through which the game was opened; each opening is given once.</summary>
    string? GetLastNotificationData();

    void CancelAllNotifications();

    void SendNotification(NotificationData data);
}
