using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;

namespace Pellowyn.Content.Kit;

/// <summary>Messages that come and go by themselves and never catch a touch.</summary>
public static class Notices
{
    private const float Width = 900;
    private const float Height = 204;
    private const float IconSize = 132;
    private const float Margin = 48;

    /// <summary>Brings it wholly over the first barn's buttons.</summary>
    private const float Drop = 72;

    /// <summary>Makes the object, with all that is on it, a notice.</summary>
    public static Notice AsNotice(this SceneObject target) =>
        target.Add(new Notice { Group = target.Add(new OpacityGroup { BlocksTouches = false }) }).Inactive();

    /// <summary>The notice that no advertisement is ready, near the middle of the parent; add it last, to lie on top.</summary>
    public static Notice AddNoAdsNotice(this SceneObject parent)
    {
        var plank = parent.AddPlate("ui/plank", Place.At(0, -Drop).Sized(Width, Height));
        plank.AddImage("icons/no-ads", Place.Left(Margin + (IconSize / 2), 6).Sized(IconSize));
        plank.AddText("ads.unavailable", Theme.Title, Theme.BodyText, Place.Fill(Margin + IconSize + 12, 24, Margin, 36));
        return plank.AsNotice();
    }
}
