namespace Pellowyn.Playtest;

/// <summary>The driver was asked for something it can't do in the game as it stands.</summary>
public sealed class PlaytestException(string message) : Exception(message);
