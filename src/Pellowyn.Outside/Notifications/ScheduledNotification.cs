namespace Pellowyn.Outside.Notifications;

/// <summary>A notification to deliver at a local time, once or again and again.</summary>
public sealed record ScheduledNotification(string Title, string Text, DateTime DueAt)
{
    public TimeSpan? RepeatEvery { get; init; }

    public string SmallIcon { get; init; } = "";

    public string LargeIcon { get; init; } = "";

    /// <summary>Handed back to the game when the player opens it through this notification.</summary>
    public string Payload { get; init; } = "";
}
