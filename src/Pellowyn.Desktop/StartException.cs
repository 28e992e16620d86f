namespace Pellowyn.Desktop;

/// <summary>The game can't start; the message says why in one line meant for the player.</summary>
internal sealed class StartException(string message) : Exception(message);
