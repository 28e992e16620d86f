namespace Pellowyn.Notifications;

/// <summary>One reminder, as the game hands it to the notification service.</summary>
public sealed record NotificationData
{
    public required string Title { get; set; }

    public required string Text { get; set; }

    /// <summary>The local time of the first delivery.</summary>
    public DateTime FireTime { get; set; }

    public TimeSpan RepeatInterval { get; set; }

    public required string SmallIcon { get; set; }

    public required string LargeIcon { get; set; }

    /// <summary>Handed back when the player opens the game through this reminder.</summary>
    public required string IntentData { get; set; }
}
