using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;
using Pellowyn.UI.Meta;

namespace Pellowyn.Content.UI.Meta;

/// <summary>The wooden bar at the bottom of the menu, and its tabs.</summary>
internal static class TabBarTemplate
{
    private const float BarHeight = 168;
    private const float Overhang = 60;
    private const float TabWidth = 212;
    private const float IconSide = 124;
    private const float MarkerHeight = 264;
    private const float MarkerRise = 36;

    /// <summary>Returns the row in which the tabs stand.</summary>
    public static SceneObject AddTabBar(this SceneObject menu)
    {
        // Only the plank's top edge shows; its ends and its underside lie off the screen.
        var plank = Place.Bottom((BarHeight - Overhang) / 2).Sized(Screen.Width + (2 * Overhang), BarHeight + Overhang);
        menu.AddPlate("ui/plank", plank).Add(new TouchArea());
        return menu.AddRow("Tabs", Place.Bottom(BarHeight / 2).Sized(Screen.Width, BarHeight), spacing: 0);
    }

    /// <param name="name">"Shop" gives the button "ShopTab" with the icon "icons/tab-shop" and the text "menu.shop".</param>
    /// <param name="nestedAlerts">The badges on the tab's screen that also light the tab's own.</param>
    public static NavigationButton AddTab(this SceneObject bar, string name, params IReadOnlyList<AlertView> nestedAlerts)
    {
        var (icon, text) = ($"icons/tab-{name}".ToLowerInvariant(), $"menu.{name}".ToLowerInvariant());
        var button = bar.AddBareButton($"{name}Tab", Place.Middle.Sized(TabWidth, BarHeight));
        var face = button.Face();
        face.AddImage(icon, Place.At(0, -4).Sized(IconSide));

        var marker = face.AddPlate("ui/tab-selected", Place.At(0, -MarkerRise).Sized(TabWidth + 4, MarkerHeight));
        marker.AddImage(icon, Place.Top(76).Sized(IconSide + 28));
        marker.AddText(text, Theme.Body, 36, Place.Top(180).Sized(TabWidth - 20, 48));

        var alert = face.AddBox("Alert", Place.Middle);
        alert.AddBadge(Place.At(66, 54).Sized(56));
        return button.SceneObject.Add(new NavigationButton
        {
            Button = button,
            Selected = marker.Add(new OpacityGroup()),
            Alert = alert.Add(new AlertView { NestedAlerts = nestedAlerts }),
        });
    }
}
