using System.Numerics;
using Pellowyn.Abstract;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Gameplay;
using Pellowyn.UI.Victory;

namespace Pellowyn.Content.UI.Victory;

/// <summary>The two bars of the victory screen: the level's stars, and the way to the next chest.</summary>
internal static class StarBars
{
    private const float BarHeight = 48;
    private const float StarSize = 216;
    private const float NotchSize = 60;
    private const float StarSpacing = 24;
    private const float PingSeconds = 0.4f;

    private static Template<StarProgressElementView> StarMark => new("Star", root =>
    {
        Place.Middle.Sized(StarSize).ApplyTo(root);
        var burst = root.AddBurst(Place.Middle, reach: 300);
        var notchPlace = Place.Bottom(-(NotchSize / 2) - 18).Sized(NotchSize);
        return root.Add(new StarProgressElementView
        {
            OffNotch = root.AddImage("ui/dot-off", notchPlace),
            OnNotch = root.AddImage("ui/dot-on", notchPlace),
            Off = root.AddImage("icons/star-empty", Place.Fill()),
            On = root.AddImage("icons/star", Place.Fill())
                .With(lit => lit.SceneObject.Add(new StarFlare { Burst = burst, Sound = root.AddSound("effects/star") })),
        });
    });

    public static LevelStarBar AddLevelStars(SceneObject parent, Place place)
    {
        var root = parent.AddBox("LevelStars", place);
        var width = root.Transform.Size.X;
        return root.Add(new LevelStarBar
        {
            ProgressBar = root.AddBar(Place.Top(StarSize + 18 + (NotchSize / 2)).Sized(width, BarHeight), "ui/bar-gold").Fill,
            StarsBox = root.AddRow("Stars", Place.Top(StarSize / 2).Sized(width, StarSize), StarSpacing),
            StarProgressElementTemplate = StarMark,
        });
    }

    public static StarChestView AddChestBar(SceneObject parent, Place place, CachedRewardTemplate counters, IProvider<IUIService> ui)
    {
        var root = parent.AddBox("ChestBar", place);
        root.AddPlate("ui/plank", Place.Fill());
        var bar = root.AddBar(Place.Fill(138, 42, 216, 54));
        var star = root.AddImage("icons/star", Place.Left(96, 9).Sized(126));
        var chest = root.AddPlate("chests/closed", Place.Right(132, 30).Sized(228));
        var burst = star.SceneObject.AddBurst(Place.Middle, reach: 150);
        return root.Add(new StarChestView
        {
            VibrationProvider = counters.Vibration,
            UIProvider = ui,
            Slider = bar,
            CounterText = bar.SceneObject.AddLabel("Progress", Theme.Title, 48, Place.Fill(0, 0, 0, 4)),
            Root = star.Transform,
            FlyingReward = CachedRewardTemplate.FlyingIcon(() => star.Sprite),
            FlyDuration = 0.6f,
            AmplitudeMin = 35,
            AmplitudeMax = 60,
            AudioSource = root.AddSound("effects/reward"),
            Animator = root.Add(new Animator())
                .Add(new AnimatorState("Rest", 0))
                .Add(Ping(star.Transform, chest.Transform, burst)),
        });
    }

    private static AnimatorState Ping(Transform star, Transform chest, Particles burst)
    {
        return new AnimatorState(StarChestView.PingAnimation, PingSeconds, time => Pose(time / PingSeconds))
        {
            Events = [new AnimatorEvent(0, burst.Play)],
        };

        void Pose(float share)
        {
            star.Scale = chest.Scale = new Vector2(1 + (0.2f * float.SinPi(share)));
            chest.Rotation = 10 * (1 - share) * float.SinPi(4 * share);
        }
    }
}
