namespace Pellowyn.Outside.Advertising;

/// <summary>Why an advertisement could not be loaded or shown.</summary>
public sealed record AdFailure(AdFailureCode Code, string Message);
