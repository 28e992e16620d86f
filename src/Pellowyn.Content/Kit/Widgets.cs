using System.Numerics;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Content.Kit;

/// <summary>The pieces that many screens share: panels, ribbons, counters, bars, badges and lists.</summary>
public static class Widgets
{
    private const float RibbonHeight = 140;
    private const float RibbonEnd = 84;
    private const float RibbonFold = 32;
    private const float RibbonInset = 96;

    /// <summary>A titled panel that catches every touch. Its cream starts 42 px in; the ribbon covers the top 90.</summary>
    public static SceneObject AddPanel(this SceneObject parent, string title, Place place, string ribbon = "ui/ribbon-red")
    {
        var body = parent.AddBox("Panel", place);
        body.Add(new Image { Sprite = Media.Sprite("ui/panel") });
        body.Add(new TouchArea());
        var ribbonPlace = Place.Top(20).Sized(body.Transform.Size.X - (2 * RibbonInset), RibbonHeight);
        body.AddRibbon(title, ribbonPlace, ribbon);
        return body;
    }

    /// <summary>A title on a ribbon, which is the parent of the returned text. The place must have a size.</summary>
    public static LocalizedText AddRibbon(this SceneObject parent, string? title, Place place, string ribbon = "ui/ribbon-red")
    {
        var band = parent.AddPlate(ribbon, place);
        var scale = band.Transform.Size.Y / RibbonHeight;
        var textPlace = Place.Fill(RibbonEnd * scale, 8 * scale, RibbonEnd * scale, (RibbonFold + 6) * scale);
        return band.AddText(title, Theme.Title, Theme.TitleText * scale, textPlace);
    }

    /// <summary>A number on a dark capsule, its parent, with an icon over the left end. The place must have a size.</summary>
    public static Label AddCounter(this SceneObject parent, string icon, Place place)
    {
        var pill = parent.AddPlate("ui/pill", place);
        var height = pill.Transform.Size.Y;
        pill.AddImage(icon, Place.Left(height * 0.3f, 3).Sized(height * 1.3f));
        return pill.AddLabel("Count", Theme.Title, height * 0.64f, Place.Fill(height * 0.9f, 0, height * 0.25f, 4));
    }

    /// <summary>A progress bar; its <see cref="Slider.Fill"/> is the filled picture.</summary>
    public static Slider AddBar(this SceneObject parent, Place place, string fill = "ui/bar-green")
    {
        var track = parent.AddPlate("ui/bar-track", place);
        return track.Add(new Slider { Fill = track.AddImage(fill, Place.Fill()) });
    }

    /// <summary>The red badge that says there is something to look at; it beats gently.</summary>
    public static SceneObject AddBadge(this SceneObject parent, Place place)
    {
        var badge = parent.AddBox("Badge", place.Size is null ? place.Sized(64) : place);
        badge.AddPlate("ui/badge", Place.Fill()).Pulsing(amount: 0.1f, period: 1.2f);
        return badge;
    }

    /// <summary>A list that scrolls up and down, laid out by <paramref name="layout"/>, which should fit its content.</summary>
    public static ScrollView AddList(this SceneObject parent, string name, Place place, Layout layout)
    {
        var window = parent.AddBox(name, place);
        var content = window.AddChild("Content");
        content.Transform.Size = new Vector2(window.Transform.Size.X, 0);
        content.Add(layout);
        window.Add(new Clipper());
        return window.Add(new ScrollView { Content = content.Transform });
    }

    /// <summary>Makes a template's root cover the screen, so that places below it have their real sizes at once.</summary>
    public static SceneObject AsScreen(this SceneObject root) => Place.Middle.ApplyTo(root, Engine.Screen.Size);
}
