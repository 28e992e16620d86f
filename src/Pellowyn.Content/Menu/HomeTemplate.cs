using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;

namespace Pellowyn.Content.Menu;

/// <summary>The home tab's screen: the logo, the play button and the shortcuts into the shop.</summary>
internal sealed class HomeTemplate
{
    private const float LogoDown = 408;
    private const float PlayUp = 366;
    private const float ShortcutSide = 156;
    private const float ShortcutInset = 108;
    private const float UpperShortcutDown = 732;
    private const float LowerShortcutDown = 948;
    private const float Travel = 180;

    public HomeTemplate(SceneObject screens)
    {
        var root = screens.AddBox("Home", Place.Fill());
        var top = root.AddBox("Top", Place.Fill());
        top.AddPlate("brand/logo", Place.Top(LogoDown)).Bobbing();

        var left = root.AddBox("Left", Place.Fill());
        AddBooster = AddShortcut(left, "Boosters", "icons/hint", Place.TopLeft(ShortcutInset, UpperShortcutDown));
        WatchAds = AddShortcut(left, "Gifts", "icons/gift", Place.TopLeft(ShortcutInset, LowerShortcutDown));

        var right = root.AddBox("Right", Place.Fill());
        Keys = AddShortcut(right, "Keys", "icons/key-gold", Place.TopRight(ShortcutInset, UpperShortcutDown));
        NoAds = AddShortcut(right, "NoAds", "icons/no-ads", Place.TopRight(ShortcutInset, LowerShortcutDown));

        var bottom = root.AddBox("Bottom", Place.Fill());
        Play = bottom.AddButton("Play", ButtonKind.Go, Place.Bottom(PlayUp).Sized(564, 192), "menu.play", "icons/play");
        Play.SceneObject.Pulsing(amount: 0.025f);

        Screen = root.Add(new View
        {
            Animator = root.AddTransition(presence =>
            {
                var away = Travel * (1 - presence);
                top.Transform.AnchoredPosition = new Vector2(0, away);
                left.Transform.AnchoredPosition = new Vector2(-away, 0);
                right.Transform.AnchoredPosition = new Vector2(away, 0);
                bottom.Transform.AnchoredPosition = new Vector2(0, -away);
            }),
        });
    }

    public View Screen { get; }

    public Button Play { get; }

    public Button AddBooster { get; }

    public Button WatchAds { get; }

    public Button Keys { get; }

    public Button NoAds { get; }

    private static Button AddShortcut(SceneObject side, string name, string icon, Place place)
    {
        var button = side.AddBareButton(name, place.Sized(ShortcutSide));
        var face = button.Face().AddPlate("ui/tab-selected", Place.Fill());
        face.AddImage(icon, Place.At(0, 14).Sized(ShortcutSide * 0.72f));
        face.AddText($"home.{name}".ToLowerInvariant(), Theme.Title, 36, Place.Bottom(4).Sized(2 * (ShortcutInset - 6), 48));
        return button;
    }
}
