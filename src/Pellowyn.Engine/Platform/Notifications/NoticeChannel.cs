namespace Pellowyn.Engine.Platform.Notifications;

/// <summary>A kind of notification as the system's settings list it, and how it may draw attention.</summary>
public sealed record NoticeChannel(string Id, string Name, string Description)
{
    public NoticeImportance Importance { get; init; } = NoticeImportance.Default;

    public bool UsesLights { get; init; }

    public bool Vibrates { get; init; }

    public NoticePrivacy OnLockScreen { get; init; }
}
