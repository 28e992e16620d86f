namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>What a node of the board's graph stands for.</summary>
public enum NodeKind
{
    Ground,

    /// <summary>The ground under a bridge, which is passed across the deck.</summary>
    Underpass,

    Deck,

    Portal,
}
