using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Content.UI.Victory;

/// <summary>Fades a group of buttons away while it can't be used, so that the player never taps one in vain.</summary>
internal sealed class HideWhileLocked : Component
{
    private const float FadeSeconds = 0.2f;

    public required OpacityGroup Group { private get; init; }

    protected override void OnFirstFrame() => Group.Alpha = Group.IsInteractable ? 1 : 0;

    protected override void OnFrame() =>
        Group.Alpha = Math.Clamp(Group.Alpha + ((Group.IsInteractable ? 1 : -1) * Clock.Delta / FadeSeconds), 0, 1);
}
