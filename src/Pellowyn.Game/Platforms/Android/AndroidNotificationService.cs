/*
 * Passes the game's reminders to the system and reads back which one opened the game. Initialize
 * must register the channel before SendNotification, because Android doesn't show a notification
 * whose channel is unknown. A reminder's IntentData goes out as Payload and comes back through
 * GetLastNotificationData.
 */
using Pellowyn.Engine.Async;
using Pellowyn.Notifications;
using Pellowyn.Notifications.Abstract;
using Pellowyn.Outside.Notifications;

namespace Pellowyn.Platforms.Android;

/// <summary>Sends the game's reminders on their own channel of the system's notifications.</summary>
public sealed class AndroidNotificationService(ILocalNotifications notifications) : INotificationService
{
    private const string Permission = "android.permission.POST_NOTIFICATIONS";

    private readonly NotificationChannel _channel = new("PellowynReminders", "Reminders", "Daily reminders")
    {
        Importance = NotificationImportance.Default,
        UsesLights = true,
        Vibrates = true,
        OnLockScreen = NotificationPrivacy.Public,
    };

    private OpenedNotification? _lastGiven;

    public async ValueTask<bool> CheckPermission(CancellationToken token)
    {
        // A permission already held is answered without asking the player.
        if (notifications.HasPermission(Permission))
        {
            return true;
        }

        // Null means no answer yet: the callbacks set the value, and the wait below ends on the
        // first true or false.
        var answer = new ReactiveProperty<bool?>(null);
        notifications.RequestPermission(Permission, granted: () => answer.Value = true, denied: () => answer.Value = false);
        return await answer.FirstAsync(isGranted => isGranted.HasValue, token) == true;
    }

    public void Initialize() => notifications.RegisterChannel(_channel);

    public string? GetLastNotificationData()
    {
        // The system goes on naming the same notification until another is opened.
        if (notifications.LastOpened == _lastGiven)
        {
            return null;
        }

        // Remembered so that one opening gives its payload once: "morning" first, then null until
        // another notification is opened.
        _lastGiven = notifications.LastOpened;
        return _lastGiven?.Payload;
    }

    public void CancelAllNotifications() => notifications.CancelAll();

    public void SendNotification(NotificationData data) => notifications.Schedule(
        new ScheduledNotification(data.Title, data.Text, data.FireTime)
        {
            RepeatEvery = data.RepeatInterval,
            SmallIcon = data.SmallIcon,
            LargeIcon = data.LargeIcon,
            Payload = data.IntentData,
        },
        _channel.Id);
}
