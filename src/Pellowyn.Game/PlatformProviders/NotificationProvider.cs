using Pellowyn.Abstract;
using Pellowyn.Engine.Platform.Notifications;
using Pellowyn.Notifications.Abstract;
using Pellowyn.Platforms.Android;

namespace Pellowyn.PlatformProviders;

/// <summary>Provides the notification service.</summary>
public sealed class NotificationProvider : CachedProvider<INotificationService>
{
    public required ILocalNotifications Notifications { private get; init; }

    protected override INotificationService Create() => new AndroidNotificationService(Notifications);
}
