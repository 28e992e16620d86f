namespace Pellowyn.Authoring.Stages.Solving;

public enum NodeKind
{
    Ground,

    /// <summary>The ground under a bridge, which is passed across the deck.</summary>
    Underpass,

    Deck,

    Portal,
}
