/*
 * Builds the bar of level stars: a progress bar, a row for the stars above it, and a template from
 * which the `LevelStarBar` view makes each star. A star carries its own notch, which hangs below
 * it onto the bar, so the offsets in the two methods must agree.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Gameplay;
using Pellowyn.UI.Victory;

namespace Pellowyn.Content.UI.Victory;

/// <summary>The level's stars on the victory screen, each over its notch of a bar.</summary>
internal static class LevelStarBarTemplate
{
    private const float BarHeight = 48;
    private const float StarSize = 216;
    private const float NotchSize = 60;
    private const float StarSpacing = 24;

    private static Template<StarProgressElementView> StarMark => new("Star", root =>
    {
        Place.Middle.Sized(StarSize).ApplyTo(root);
        var burst = root.AddBurst(Place.Middle, reach: 300);
        // The notch's centre lies 30 + 18 = 48 below the star. The bar's centre is at 216 + 18 +
        // 30 = 264 from the top, which is the same height.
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
        // Read after the box has been placed, so `place` must give it a width.
        var width = root.Transform.Size.X;
        return root.Add(new LevelStarBar
        {
            ProgressBar = root.AddBar(Place.Top(StarSize + 18 + (NotchSize / 2)).Sized(width, BarHeight), "ui/bar-gold").Fill,
            StarsBox = root.AddRow("Stars", Place.Top(StarSize / 2).Sized(width, StarSize), StarSpacing),
            StarProgressElementTemplate = StarMark,
        });
    }
}
