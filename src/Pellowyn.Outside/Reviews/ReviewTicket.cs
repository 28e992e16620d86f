namespace Pellowyn.Outside.Reviews;

/// <summary>The store's leave to show its review sheet.</summary>
public sealed record ReviewTicket;
