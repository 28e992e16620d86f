namespace Pellowyn.Engine.Platform.Reviews;

/// <summary>The store's leave to show its review sheet.</summary>
public sealed record ReviewTicket;
