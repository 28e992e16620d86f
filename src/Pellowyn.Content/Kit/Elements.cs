using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.Text;
using Pellowyn.Engine.UI;

namespace Pellowyn.Content.Kit;

/// <summary>The plainest pieces of a template: boxes, pictures, texts and sounds.</summary>
public static class Elements
{
    /// <summary>An empty rectangle to put others in.</summary>
    public static SceneObject AddBox(this SceneObject parent, string name, Place place) => place.ApplyTo(parent.AddChild(name));

    /// <summary>A box whose children stand side by side.</summary>
    public static SceneObject AddRow(this SceneObject parent, string name, Place place, float spacing) =>
        parent.AddBox(name, place).Add(new RowLayout { Spacing = spacing }).SceneObject;

    /// <summary>A row that is drawn smaller when its children need more than the width.</summary>
    public static SceneObject AddShrinkingRow(this SceneObject parent, string name, Place place, float spacing, float width)
    {
        var row = parent.AddBox(name, place).Add(new RowLayout { Spacing = spacing, FitsContent = true });
        return row.SceneObject.Add(new ShrinkToFit(row, width)).SceneObject;
    }

    /// <summary>A box whose children stand one below another.</summary>
    public static SceneObject AddColumn(this SceneObject parent, string name, Place place, float spacing) =>
        parent.AddBox(name, place).Add(new ColumnLayout { Spacing = spacing }).SceneObject;

    /// <summary>A picture, in its own size unless the place has one; it keeps its proportions unless it is nine-sliced.</summary>
    public static Image AddImage(this SceneObject parent, string sprite, Place place) =>
        parent.AddImage(Media.Sprite(sprite), place);

    /// <inheritdoc cref="AddImage(SceneObject, string, Place)"/>
    public static Image AddImage(this SceneObject parent, Sprite sprite, Place place) =>
        place.ApplyTo(parent.AddChild(sprite.Name), sprite.Size)
            .Add(new Image { Sprite = sprite, KeepsAspect = !sprite.IsSliced });

    /// <summary>A picture to put other pieces on, such as "ui/card", "ui/inset" or "ui/plank".</summary>
    public static SceneObject AddPlate(this SceneObject parent, string sprite, Place place) =>
        parent.AddImage(sprite, place).SceneObject;

    /// <summary>A flat colour over the whole parent that also keeps touches from what lies behind.</summary>
    public static Image AddShade(this SceneObject parent) =>
        parent.AddBox("Shade", Place.Fill()).Add(new TouchArea()).SceneObject.Add(new Image { Color = Theme.Shade });

    /// <summary>A label whose text the code sets; it shrinks to fit, down to <see cref="Theme.SmallText"/>.</summary>
    public static Label AddLabel(this SceneObject parent, string name, TextStyle style, float size, Place place) =>
        parent.AddBox(name, place).Add(new Label { Style = style, FontSize = size, MinFontSize = Theme.SmallText });

    /// <summary>A label that follows the selected language; with no key, the code chooses its text later.</summary>
    public static LocalizedText AddText(this SceneObject parent, string? key, TextStyle style, float size, Place place) =>
        parent.AddLabel(key ?? "Text", style, size, place).SceneObject
            .Add(new LocalizedText { Source = key is null ? null : new(key) });

    /// <summary>Lets the label shrink far below its set size, for the reason given; others keep near theirs.</summary>
    public static Label MayShrinkFar(this Label label, string because) => label.With(it => it.SceneObject.Add(new ShrinksFar(because)));

    public static Label AlignedLeft(this Label label) => label.With(it => it.Alignment = new Vector2(0, 0.5f));

    public static LocalizedText AlignedLeft(this LocalizedText text) => text.With(it => it.Label.AlignedLeft());

    public static T Tinted<T>(this T renderer, Color color)
        where T : Renderer => renderer.With(it => it.Color = color);

    /// <summary>Starts the component's object switched off.</summary>
    public static T Inactive<T>(this T component)
        where T : Component => component.With(it => it.SetActive(false));

    /// <summary>Starts the object switched off.</summary>
    public static SceneObject Inactive(this SceneObject target) => target.With(it => it.SetActive(false));

    /// <summary>Adjusts a piece in the middle of an expression.</summary>
    public static T With<T>(this T piece, Action<T> adjust)
    {
        adjust(piece);
        return piece;
    }

    /// <summary>A source for a sound effect, on this very object.</summary>
    public static AudioSource AddSound(this SceneObject target, string? clip = null) =>
        target.Add(new AudioSource { Clip = clip is null ? null : Media.Clip(clip), Group = Media.Current.Effects });

    /// <summary>A source for the music of a popup, which is heard once the mixer has faded over to it.</summary>
    public static AudioSource AddPopupMusic(this SceneObject target, string clip, bool loops = false) =>
        target.Add(new AudioSource { Clip = Media.Clip(clip), Group = Media.Current.PopupMusic, Loop = loops });
}
