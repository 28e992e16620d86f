using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Scenes;
using Pellowyn.Extensions;

namespace Pellowyn.UI;

/// <summary>Base of panels that wait for an event at the end of their animations.</summary>
public class AnimatedView : Component
{
    private readonly TaskSubject _animationFinished = new();

    public required Animator Animator { protected get; init; }

    /// <summary>Plays the state and ends at the next <see cref="OnAnimationFinished"/>.</summary>
    public async ValueTask AwaitAnimation(string state)
    {
        Animator.Play(state);
        await _animationFinished.WaitAsync();
    }

    /// <summary>To be called by an event at the end of each animation that is awaited.</summary>
    public void OnAnimationFinished() => _animationFinished.OnNext();
}
