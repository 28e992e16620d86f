namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>A conclusion that takes a look at the whole board.</summary>
internal interface IDeduction
{
    /// <summary>Narrows or breaks a settled sketch. It never rules out a solution.</summary>
    void Apply(Sketch sketch);
}
