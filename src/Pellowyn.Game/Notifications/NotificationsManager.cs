/*
 * Schedules reminders when the game loses focus and clears them when it comes back. OnFirstFrame
 * starts the permission request, and OnFocusChanged does nothing until it is granted. A grant
 * registers the channel that the reminders need; a refusal destroys the object. A reminder's name
 * travels as intent data and returns as the analytics value.
 */
using Pellowyn.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Notifications.Abstract;

namespace Pellowyn.Notifications;

/// <summary>Schedules two daily reminders while the player is away, and reports the one that brought them back.</summary>
public sealed class NotificationsManager : Component
{
    private bool _permissionReceived;

    public required IProvider<INotificationService> NotificationProvider { private get; init; }

    public required LocalizedString MorningTitle { private get; init; }

    public required LocalizedString MorningText { private get; init; }

    public required LocalizedString EveningTitle { private get; init; }

    public required LocalizedString EveningText { private get; init; }

    public int MorningHour { private get; init; } = 8;

    public int EveningHour { private get; init; } = 19;

    private INotificationService NotificationService => NotificationProvider.Get();

    protected override void OnFirstFrame()
    {
        // Focus changes must reach this object in later scenes too.
        SceneObject.KeepAcrossScenes();
        AskForPermission().Forget();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!_permissionReceived)
        {
            return;
        }

        if (hasFocus)
        {
            // Runs as far as its first wait before the cancelling below, so the opening is read
            // first.
            ReportOpeningReminder().Forget();
            // Without this, each loss of focus would add another pair of daily reminders.
            NotificationService.CancelAllNotifications();
        }
        else
        {
            Schedule("morning", MorningHour, MorningTitle, MorningText);
            Schedule("evening", EveningHour, EveningTitle, EveningText);
        }
    }

    private async ValueTask AskForPermission()
    {
        _permissionReceived = await NotificationService.CheckPermission(DestroyToken);
        if (_permissionReceived)
        {
            NotificationService.Initialize();
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>
    /// The name also picks the large icon: "morning" gives "large_morning". Title and text are
    /// resolved here, not at delivery.
    /// </summary>
    private void Schedule(string reminder, int hour, LocalizedString title, LocalizedString text)
    {
        // For hour 8, 07:30 gives today at 08:00, while 08:00 or later gives tomorrow, so the
        // first delivery is not in the past.
        var now = Clock.Now;
        NotificationService.SendNotification(new NotificationData
        {
            Title = title.GetText(),
            Text = text.GetText(),
            FireTime = now.Date.AddDays(now.Hour >= hour ? 1 : 0).AddHours(hour),
            RepeatInterval = TimeSpan.FromDays(1),
            SmallIcon = "small",
            LargeIcon = $"large_{reminder}",
            IntentData = reminder,
        });
    }

    private async ValueTask ReportOpeningReminder()
    {
        // Null if this opening was already given, so it is tracked once.
        if (NotificationService.GetLastNotificationData() is { } reminder)
        {
            await Wait.NextFrame(DestroyToken);
            AnalyticsController.Instance.TrackEvent(Constants.EventOpenedByPush, new() { ["pushType"] = reminder });
        }
    }
}
