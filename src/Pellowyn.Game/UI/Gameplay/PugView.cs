/*
 * Drives the pug through a single integer parameter of its animator, which every pose change sets
 * by way of Strike. Snoring is a separate endless loop that lives until its token is cancelled, by
 * StopSnoring, by a new Snore or by the component being disabled. RunIntoScreen builds the whole
 * hint appearance as one sequence, which ends by destroying the pug's scene object, so the view
 * can't be used after it has played out.
 */
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.UI.Gameplay;

/// <summary>The farm's pug: asleep in a pause, beamed up after a defeat, and running in with a hint.</summary>
public sealed class PugView : Component
{
    /// <summary>The animator's integer parameter, which takes a <see cref="PugPose"/>.</summary>
    public const string State = "State";

    private const float JumpHeight = 125;
    private const float LandingWidths = 0.75f;
    private const float ShareBeforeVanishing = 0.25f;

    private CancellationTokenSource? _snoringCts;

    public required Animator Animator { private get; init; }

    public required AudioSource AudioSource { private get; init; }

    public required AudioClip SnoreClip { private get; init; }

    public required AudioClip BarkClip { private get; init; }

    public required SceneObject Body { private get; init; }

    public required SceneObject Smoke { private get; init; }

    public required float SnoreDelay { private get; init; }

    public required float ScreenEntranceTime { private get; init; }

    /// <summary>The seconds the pug stays after barking.</summary>
    public required float WaitTime { private get; init; }

    public required float DisappearTime { private get; init; }

    public void PlaySleepAnimation() => Strike(PugPose.Sleeping);

    public void PlayAbductionAnimation() => Strike(PugPose.Abducted);

    public void Snore()
    {
        // Ends the loop of an earlier call first; otherwise two loops would snore over each other
        // and only the newer could still be cancelled.
        StopSnoring();
        _snoringCts = new CancellationTokenSource();
        Snoring(_snoringCts.Token).Forget();
    }

    public void StopSnoring() => _snoringCts?.Cancel();

    /// <summary>The jump in from the right edge, the bark and the parting puff of smoke; it waits to be played.</summary>
    public Sequence RunIntoScreen()
    {
        Strike(PugPose.Running);
        Transform.AnchorMin = Transform.AnchorMin with { X = 1 };
        // The X offset is three quarters of the pug's own width, to the left: a width of 200 gives
        // -150.
        var landing = Transform.AnchoredPosition with { X = -LandingWidths * Transform.Size.X };

        // The smoke covers the change: with a DisappearTime of 2 s the body is hidden 0.5 s after
        // the smoke appears, and the object is destroyed 1.5 s later.
        var run = new Sequence(SceneObject)
            .Append(Transform.JumpTo(landing, JumpHeight, ScreenEntranceTime))
            .Append(() => Strike(PugPose.Barking))
            .Append(() => AudioSource.PlayOnce(BarkClip))
            .AppendPause(WaitTime)
            .Append(() => Strike(PugPose.Running))
            .Append(() => Smoke.SetActive(true))
            .AppendPause(ShareBeforeVanishing * DisappearTime)
            .Append(() => Body.SetActive(false))
            .AppendPause((1 - ShareBeforeVanishing) * DisappearTime)
            .Append(SceneObject.Destroy);
        // Held here so that the caller decides when the run starts; the pose and anchor above are
        // already changed by then.
        run.Pause();
        return run;
    }

    protected override void OnDisabled() => StopSnoring();

    private void Strike(PugPose pose) => Animator.SetInteger(State, (int)pose);

    private async ValueTask Snoring(CancellationToken token)
    {
        while (true)
        {
            // Waiting comes first, so the first snore sounds SnoreDelay seconds after Snore is
            // called, and cancelling during the wait ends the loop.
            await Wait.RealSeconds(SnoreDelay, token);
            AudioSource.PlayOnce(SnoreClip);
        }
    }
}
