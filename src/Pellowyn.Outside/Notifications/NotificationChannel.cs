namespace Pellowyn.Outside.Notifications;

/// <summary>A kind of notification as the system's settings list it, and how it may draw attention.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;

    public bool UsesLights { get; init; }

    public bool Vibrates { get; init; }

    public NotificationPrivacy OnLockScreen { get; init; }
}
