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

    /// <summary>Makes the object, with all that is on it, a notice that stays that long once it has faded in.</summary>
    public static Notice AsNotice(this SceneObject target, float holdSeconds = Notice.HoldSecondsUsually) =>
        target.Add(new Notice { Group = target.Add(new OpacityGroup { BlocksTouches = false }), HoldSeconds = holdSeconds })
            .Inactive();

    /// <summary>The notice that no advertisement is ready, near the middle of the parent; add it last, to lie on top.</summary>
    public static Notice AddNoAdsNotice(this SceneObject parent) =>
        parent.AddNotice("icons/no-ads", "ads.unavailable", Place.At(0, -Drop), Height);

    /// <summary>A plank of the notices' width with an icon and a text; a longer text asks for more height and time.</summary>
    public static Notice AddNotice(
        this SceneObject parent,
        string icon,
        string text,
        Place place,
        float height,
        float holdSeconds = Notice.HoldSecondsUsually)
    {
        var plank = parent.AddPlate("ui/plank", place.Sized(Width, height));
        plank.AddImage(icon, Place.Left(Margin + (IconSize / 2), 6).Sized(IconSize));
        plank.AddText(text, Theme.Title, Theme.BodyText, Place.Fill(Margin + IconSize + 12, 24, Margin, 36));
        return plank.AsNotice(holdSeconds);
    }
}
