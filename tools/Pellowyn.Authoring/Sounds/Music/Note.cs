namespace Pellowyn.Authoring.Sounds.Music;

/// <summary>A note of a melody; its start and length are counted in eighths.</summary>
public readonly record struct Note(int Pitch, int Start, int Length);
