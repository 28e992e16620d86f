namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>How much a sketch notices by itself.</summary>
internal enum Sight
{
    /// <summary>What a player sees at a glance: cells with no other way out, loops, and paths that must not meet.</summary>
    Plain,

    /// <summary>Also which species could pass through each empty cell.</summary>
    Keen,
}
