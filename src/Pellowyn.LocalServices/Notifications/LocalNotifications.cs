using Pellowyn.Engine;
using Pellowyn.Outside.Notifications;

namespace Pellowyn.LocalServices.Notifications;

/// <summary>Keeps the schedule while the game runs, and delivers to the display if there is one, else to the log.</summary>
public sealed class LocalNotifications(INotificationDisplay? display) : ILocalNotifications
{
    private readonly HashSet<string> _channels = [];
    private readonly List<ScheduledNotification> _pending = [];
    private int _deliveries;

    public OpenedNotification? LastOpened { get; private set; }

    public IReadOnlyList<ScheduledNotification> Pending => _pending;

    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission, Action granted, Action denied) => granted();

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

    public void Schedule(ScheduledNotification notice, string channelId)
    {
        if (!_channels.Contains(channelId))
        {
            throw new ArgumentException($"The channel {channelId} has not been registered.", nameof(channelId));
        }

        // A window system may report one loss of focus twice.
        _pending.RemoveAll(earlier => earlier.Payload == notice.Payload);
        _pending.Add(notice);
    }

    public void CancelAll()
    {
        _pending.Clear();
        display?.WithdrawAll();
    }

    /// <summary>Delivers what has fallen due. The host calls it, since the game is not stepped in the background.</summary>
    public void DeliverDue()
    {
        for (var index = _pending.Count - 1; index >= 0; index--)
        {
            var notice = _pending[index];
            if (notice.DueAt > Clock.Now)
            {
                continue;
            }

            _pending.RemoveAt(index);
            if (notice.RepeatEvery is { Ticks: > 0 } period)
            {
                // After days asleep the missed deliveries count as one.
                var periodsPassed = ((Clock.Now - notice.DueAt).Ticks / period.Ticks) + 1;
                _pending.Insert(index, notice with { DueAt = notice.DueAt.AddTicks(period.Ticks * periodsPassed) });
            }

            Deliver(notice);
        }
    }

    private void Deliver(ScheduledNotification notice)
    {
        var delivery = new OpenedNotification(++_deliveries, notice.Payload);
        if (display?.TryShow(notice, () => LastOpened = delivery) != true)
        {
            Log.Info($"Notification: {notice.Title}: {notice.Text}");
        }
    }
}
