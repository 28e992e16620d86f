using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.UI;

/// <summary>A short message that fades in, stays a moment and fades out; its object is inactive in between.</summary>
public sealed class Notice : Component
{
    /// <summary>How long a short message stays.</summary>
    public const float HoldSecondsUsually = 1;

    private const float FadeSeconds = 0.3f;

    private Sequence? _sequence;

    public required OpacityGroup Group { private get; init; }

    /// <summary>How long the message stays once it has faded in.</summary>
    public float HoldSeconds { private get; init; } = HoldSecondsUsually;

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
            Hide();
        }
        else
        {
            Display();
        }
    }

    /// <summary>Sends the message away early if it is up.</summary>
    public void Hide()
    {
        if (SceneObject.IsActiveInHierarchy)
        {
            FadeOut(Restart());
        }
    }

    private Sequence Restart()
    {
        _sequence?.Kill();
        return _sequence = new Sequence(SceneObject);
    }

    private void FadeOut(Sequence sequence) => sequence.Append(Group.FadeTo(0, FadeSeconds)).Append(() => SetActive(false));
}
