namespace Pellowyn.Authoring.Stages;

/// <summary>A hand-made stage that runs a tutorial.</summary>
public sealed record Lesson(int Level, int Stage, string Tutorial, Mechanics Teaches = Mechanics.None);
