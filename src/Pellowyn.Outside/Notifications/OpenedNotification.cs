namespace Pellowyn.Outside.Notifications;

/// <summary>A notification that the player opened; <paramref name="Delivery"/> tells two with the same payload apart.</summary>
public sealed record OpenedNotification(int Delivery, string Payload);
