using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.UI;

/// <summary>A short message that fades in, stays a moment and fades out; its object is inactive in between.</summary>
public sealed class Notice : Component
{
    private const float FadeSeconds = 0.3f;
    private const float HoldSeconds = 1;

    private Sequence? _sequence;

    public required OpacityGroup Group { private get; init; }

    /// <summary>Shows the message from the start, even if it is up already.</summary>
    public void Display()
    {
        Group.Alpha = 0;
        SetActive(true);
        FadeOut(Restart().Append(Group.FadeTo(1, FadeSeconds)).AppendPause(HoldSeconds));
    }

    /// <summary>Shows the message, or sends it away early if it is up.</summary>
    public void Toggle()
    {
        if (SceneObject.IsActiveInHierarchy)
        {
            FadeOut(Restart());
        }
        else
        {
            Display();
        }
    }

    private Sequence Restart()
    {
        _sequence?.Kill();
        return _sequence = new Sequence(SceneObject);
    }

    private void FadeOut(Sequence sequence) => sequence.Append(Group.FadeTo(0, FadeSeconds)).Append(() => SetActive(false));
}
