namespace Pellowyn.Engine.Platform.Notifications;

/// <summary>Whether a locked screen shows what a notification says.</summary>
public enum NoticePrivacy
{
    Private = 0,
    Public = 1,
}
