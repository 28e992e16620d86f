using Pellowyn.Engine.UI;

namespace Pellowyn.UI.Gameplay;

/// <summary>The four pictures of one shape of stage mark; the selected ones stand for the stage in play.</summary>
public sealed record ProgressElementLooks(OpacityGroup Off, OpacityGroup OffSelected, OpacityGroup On, OpacityGroup OnSelected)
{
    public IEnumerable<OpacityGroup> All => [Off, OffSelected, On, OnSelected];

    public OpacityGroup Choose(bool isOn, bool isCurrent) =>
        isOn ? (isCurrent ? OnSelected : On) : (isCurrent ? OffSelected : Off);
}
