using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Content.UI.Gameplay;

/// <summary>What the pause popup and the defeat popup share: a panel with a picture above the way on, and a row of ways out.</summary>
internal static class PopupLayout
{
    public const float InnerWidth = 720;
    public const float MusicFadeIn = 0.4f;
    public const float MusicFadeOut = 0.2f;

    private const float PanelWidth = 864;
    private const float PanelHeight = 1224;
    private const float PictureTop = 114;
    private const float ChoiceSpacing = 240;
    private const float ChoicesUp = 198;
    private const float MainButtonHeight = 150;

    public static Place MainButton(float down) => Place.Top(down).Sized(InnerWidth, MainButtonHeight);

    public static SceneObject AddScreen(SceneObject root) =>
        root.AsScreen().AddBox("Screen", Place.Fill()).Add(new TouchArea()).SceneObject;

    public static SceneObject AddPanel(SceneObject screen, string title, string ribbon) =>
        screen.AddPanel(title, Place.Middle.Sized(PanelWidth, PanelHeight), ribbon);

    public static SceneObject AddPicture(SceneObject panel, string sprite) =>
        panel.AddPlate(sprite, Place.Top(PictureTop + (Media.Sprite(sprite).Size.Y / 2)));

    /// <summary>One of the three captioned buttons along the panel's foot; slot 0 is the middle.</summary>
    public static Button AddChoice(SceneObject panel, string name, string icon, string caption, int slot)
    {
        var place = Place.Bottom(ChoicesUp, slot * ChoiceSpacing).Sized(168, 138);
        var button = panel.AddButton(name, ButtonKind.Neutral, place, icon: icon);
        button.SceneObject.AddText(caption, Theme.Body, 38, Place.Bottom(-30).Sized(ChoiceSpacing - 12, 54));
        return button;
    }
}
