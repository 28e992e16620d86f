using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;

namespace Pellowyn.Content.UI.Meta;

/// <summary>The home tab's screen: the logo, the play button and the shortcuts into the shop.</summary>
internal sealed class HomeTabTemplate
{
    private const float LogoDown = 372;
    private const float PlayUp = 354;
    private const float ShortcutSide = 144;
    private const float ShortcutInset = 120;
    private const float UpperShortcutDown = 654;
    private const float LowerShortcutDown = 1548;
    private const float Travel = 180;

    public HomeTabTemplate(SceneObject screens)
    {
        var root = screens.AddBox("Home", Place.Fill());
        var top = root.AddBox("Top", Place.Fill());
        top.AddPlate("brand/logo", Place.Top(LogoDown)).Bobbing();

        var left = root.AddBox("Left", Place.Fill());
        WatchAds = AddShortcut(left, "Gifts", "icons/gift", Place.TopLeft(ShortcutInset, UpperShortcutDown));
        AddBooster = AddShortcut(left, "Boosters", "icons/hint", Place.TopLeft(ShortcutInset, LowerShortcutDown));

        var right = root.AddBox("Right", Place.Fill());

        // The shop sells no end to the advertisements, so this one shows the free stars that it leads to.
        NoAds = AddShortcut(right, "NoAds", "icons/free-stars", Place.TopRight(ShortcutInset, UpperShortcutDown));
        Keys = AddShortcut(right, "Keys", "icons/key-gold", Place.TopRight(ShortcutInset, LowerShortcutDown));

        var bottom = root.AddBox("Bottom", Place.Fill());
        Play = AddPlay(bottom);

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

    /// <summary>The cream mount sets the green button off from the grass.</summary>
    private static Button AddPlay(SceneObject parent)
    {
        var mount = parent.AddPlate("ui/tab-selected", Place.Bottom(PlayUp).Sized(564, 228)).Pulsing(amount: 0.02f);
        var button = mount.AddButton("Play", ButtonKind.Go, Place.At(0, 5).Sized(528, 186));
        button.Face().AddText("menu.play", Theme.Title, 108, Place.Fill(36, 6, 36, Buttons.Lip + 12));
        return button;
    }

    private static Button AddShortcut(SceneObject side, string name, string icon, Place place)
    {
        var button = side.AddBareButton(name, place.Sized(ShortcutSide));
        var face = button.Face().AddPlate("ui/tab-selected", Place.Fill());
        face.AddImage(icon, Place.At(0, 10).Sized(ShortcutSide * 0.72f));
        var caption = face.AddPlate("ui/rounded", Place.Bottom(-6).Sized(0, 48));
        caption.Get<Image>().Color = Theme.Brown;
        caption.Add(new RowLayout { FitsContent = true, Padding = new Insets(horizontal: 15, vertical: 0) });
        var key = $"home.{name}".ToLowerInvariant();
        caption.AddText(key, Theme.Plain(Theme.Cream), Theme.SmallText, Place.Middle.Sized(48)).Label.FitsWidth = true;
        return button;
    }
}
