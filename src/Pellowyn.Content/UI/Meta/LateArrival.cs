using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Content.UI.Meta;

/// <summary>Fades in a button that takes another's place, and lets the second half of a double click pass by it.</summary>
internal sealed class LateArrival(OpacityGroup group) : Component
{
    private const float Seconds = 0.5f;

    protected override void OnEnabled() => Show(0);

    protected override void OnFrame() => Show(MathF.Min(group.Alpha + (Clock.Delta / Seconds), 1));

    private void Show(float alpha) => (group.Alpha, group.BlocksTouches) = (alpha, alpha == 1);
}
