namespace Pellowyn.Authoring.Stages.Checking;

/// <summary>A broken rule, and the stage or file that breaks it.</summary>
public sealed record Finding(string Subject, string Rule);
