using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>A bar that shows a value from 0 to 1.</summary>
public sealed class Slider : Component
{
    public required Image Fill { get; init; }

    public float Value
    {
        get => Fill.FillAmount;
        set => Fill.FillAmount = value;
    }
}
