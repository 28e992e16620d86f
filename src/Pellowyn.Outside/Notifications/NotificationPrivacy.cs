namespace Pellowyn.Outside.Notifications;

/// <summary>Whether a locked screen shows what a notification says.</summary>
public enum NotificationPrivacy
{
    Private = 0,
    Public = 1,
}
