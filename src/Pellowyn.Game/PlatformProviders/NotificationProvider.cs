/*
 * Builds the Android notification service around the given system notifications, so that callers
 * such as NotificationsManager know only INotificationService.
 */
using Pellowyn.Abstract;
using Pellowyn.Notifications.Abstract;
using Pellowyn.Outside.Notifications;
using Pellowyn.Platforms.Android;

namespace Pellowyn.PlatformProviders;

public sealed class NotificationProvider : CachedProvider<INotificationService>
{
    public required ILocalNotifications Notifications { private get; init; }

    protected override INotificationService Create() => new AndroidNotificationService(Notifications);
}
