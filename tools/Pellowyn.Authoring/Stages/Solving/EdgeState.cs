namespace Pellowyn.Authoring.Stages.Solving;

internal enum EdgeState : byte
{
    /// <summary>Not decided yet.</summary>
    Open,

    /// <summary>A path takes this step.</summary>
    Laid,

    /// <summary>No path takes this step.</summary>
    Closed,
}
