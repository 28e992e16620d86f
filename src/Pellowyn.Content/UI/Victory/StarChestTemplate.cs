/*
 * Builds the bar that shows the progress towards the next chest, with a star at one end and the
 * chest at the other. AddChestBar lays out the parts and gives the view the template, timing and
 * bends for its flying stars. Ping makes the animation in which the star and the chest answer an
 * arrival, and the view knows it by the name StarChestView.PingAnimation.
 */
using System.Numerics;
using Pellowyn.Abstract;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Victory;

namespace Pellowyn.Content.UI.Victory;

/// <summary>The bar of the victory screen on the way to the next chest, into which the stars fly.</summary>
internal static class StarChestTemplate
{
    private const float PingSeconds = 0.4f;
    private const float FlySeconds = 0.6f;

    /// <summary>The least and the most by which a flying star's way bends aside.</summary>
    private const float SmallestBend = 35;
    private const float LargestBend = 60;

    public static StarChestView AddChestBar(SceneObject parent, Place place, CachedRewardTemplate counters, IProvider<IUIService> ui)
    {
        var root = parent.AddBox("ChestBar", place);
        root.AddPlate("ui/plank", Place.Fill());
        var bar = root.AddBar(Place.Fill(138, 42, 216, 54));
        var star = root.AddImage("icons/star", Place.Left(96, 9).Sized(126));
        var chest = root.AddPlate("chests/closed", Place.Right(132, 30).Sized(228));
        var burst = star.SceneObject.AddBurst(Place.Middle, reach: 150);
        // The flying icon takes its sprite through a function, so it reads the star's picture when
        // asked and not while the bar is built.
        return root.Add(new StarChestView
        {
            VibrationProvider = counters.Vibration,
            UIProvider = ui,
            Slider = bar,
            CounterText = bar.SceneObject.AddLabel("Progress", Theme.Title, 48, Place.Fill(0, 0, 0, 4)),
            Root = star.Transform,
            FlyingReward = CachedRewardTemplate.FlyingIcon(() => star.Sprite),
            FlyDuration = FlySeconds,
            AmplitudeMin = SmallestBend,
            AmplitudeMax = LargestBend,
            AudioSource = root.AddSound("effects/reward"),
            Animator = root.Add(new Animator())
                .Add(new AnimatorState("Rest", 0))
                .Add(Ping(star.Transform, chest.Transform, burst)),
        });
    }

    /// <summary>
    /// Every pose is computed from the time alone and nothing is added up, so playing the state
    /// again can't make the swelling grow. The sparks fly at time 0, with the first pose.
    /// </summary>
    private static AnimatorState Ping(Transform star, Transform chest, Particles burst)
    {
        return new AnimatorState(StarChestView.PingAnimation, PingSeconds, time => Pose(time / PingSeconds))
        {
            Events = [new AnimatorEvent(0, burst.Play)],
        };

        void Pose(float share)
        {
            // Swells and returns: 1 at the start, 1.2 halfway and 1 again at the end. The Rest
            // state has no pose of its own, so this one must end at rest.
            star.Scale = chest.Scale = new Vector2(1 + (0.2f * float.SinPi(share)));
            // Two full swings that die away: 8.75 at an eighth of the time, -6.25 at three
            // eighths, and 0 at the end.
            chest.Rotation = 10 * (1 - share) * float.SinPi(4 * share);
        }
    }
}
