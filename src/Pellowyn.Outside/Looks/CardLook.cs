using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.UI;

namespace Pellowyn.Outside.Looks;

/// <summary>The parts of a full-screen advertisement.</summary>
public sealed class CardLook : SheetLook
{
    /// <summary>Fills up as the advertisement runs.</summary>
    public required Image Progress { get; init; }

    public required Label SecondsLeft { get; init; }

    /// <summary>Says that watching to the end brings a reward.</summary>
    public required Label RewardHint { get; init; }
}
