using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.Kit;

/// <summary>Marks a label that may be drawn well below its set size, such as one whose text is only known at run time.</summary>
/// <param name="reason">Why it may, for whoever finds it small.</param>
public sealed class ShrinksFar(string reason) : Component
{
    public string Reason => reason;
}
