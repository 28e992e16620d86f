namespace Pellowyn.Outside.Notifications;

/// <summary>How much a notification may interrupt.</summary>
public enum NotificationImportance
{
    Low = 2,
    Default = 3,
    High = 4,
}
