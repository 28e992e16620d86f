/*
 * Plays a home's animations, particles and sounds on request. Answer reacts to cells added to the
 * path, and the two reach methods welcome animals. All sounds share one AudioSource: the species'
 * call and the eating sound give way to whatever is playing, while the delayed sound after a
 * welcome or a completed path plays regardless.
 */
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Field;

/// <summary>A species' home on the board, and the source of that species' sounds.</summary>
public sealed class HomeView : Component
{
    /// <summary>
    /// These names are passed to SetTrigger, so they must match the triggers of the Animator.
    /// </summary>
    public const string ReachedState = "Reached";
    public const string PingState = "Ping";
    public const string BigPingState = "BigPing";

    private const double PopDelay = 0.125;

    private double _lastTimeSoundPlayed;

    public required Animator Animator { private get; init; }

    public required Particles ReachEffect { private get; init; }

    public required Particles ReachEffectFinal { private get; init; }

    public required Particles SleepEffect { private get; init; }

    public required AudioSource AudioSource { private get; init; }

    public required AudioClip AnimalSound { private get; init; }

    /// <summary>The least time between two calls of the species, in seconds.</summary>
    public required float AnimalSoundCooldown { private get; init; }

    public required AudioClip PathCompleteSound { private get; init; }

    public required AudioClip EatingSound { private get; init; }

    public void PlayReachAnimation() => Welcome(ReachEffect);

    /// <summary>Welcomes the species' last animal; then everyone inside falls asleep.</summary>
    public void PlayFinalReachAnimation()
    {
        Welcome(ReachEffectFinal);
        Start(SleepEffect);
    }

    public void Ping() => Animator.SetTrigger(PingState);

    public void BigPing()
    {
        Animator.SetTrigger(BigPingState);
        Pop().Forget();
    }

    /// <summary>
    /// With a cooldown of 3, a call at time 10 blocks the next until 13. A refused call leaves the
    /// stored time alone, so it does not lengthen the wait.
    /// </summary>
    public void PlayAnimalSound()
    {
        if (!AudioSource.IsPlaying && Clock.Time - _lastTimeSoundPlayed >= AnimalSoundCooldown)
        {
            _lastTimeSoundPlayed = Clock.Time;
            AudioSource.PlayOnce(AnimalSound);
        }
    }

    public void PlayEatingSound()
    {
        if (!AudioSource.IsPlaying)
        {
            AudioSource.PlayOnce(EatingSound);
        }
    }

    /// <summary>Reacts when a cell of its species starts or completes the path.</summary>
    internal void Answer(CellAddedEventArgs added)
    {
        // The two checks are independent: a cell that both starts and completes the path sets both
        // triggers.
        if (added.IsFirst)
        {
            Ping();
        }

        if (added.IsPathComplete)
        {
            BigPing();
        }
    }

    private static void Start(Particles effect)
    {
        effect.SetActive(true);
        effect.Play();
    }

    private void Welcome(Particles effect)
    {
        Animator.SetTrigger(ReachedState);
        Start(effect);
        Pop().Forget();
    }

    private async ValueTask Pop()
    {
        // DestroyToken ends the wait with the home, so no sound is asked of a destroyed one.
        await Wait.Seconds(PopDelay, DestroyToken);
        AudioSource.PlayOnce(PathCompleteSound);
    }
}
