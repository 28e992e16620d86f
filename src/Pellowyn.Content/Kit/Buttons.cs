using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Content.Kit;

/// <summary>Buttons that squash and sound when pressed. Whatever should squash with one goes on its <see cref="Face"/>.</summary>
public static class Buttons
{
    /// <summary>The height of a button's lip; what is written on the button stands above it.</summary>
    public const float Lip = 16;

    private const float TextMargin = 26;
    private const float IconShare = 0.58f;
    private const float TextShare = 0.42f;
    private const float CloseSize = 108;

    /// <summary>A plump button with a text, an icon, both or neither. The place must have a size.</summary>
    public static Button AddButton(
        this SceneObject parent, string name, ButtonKind kind, Place place, string? text = null, string? icon = null)
    {
        var button = parent.AddBox(name, place).Add(new Button());
        var face = MakeAnswer(button, SpriteOf(kind));
        var height = button.Transform.Size.Y;
        var iconSize = height * IconShare;
        if (icon is not null)
        {
            var iconPlace = text is null ? Place.At(0, Lip / 2) : Place.Left(TextMargin + (iconSize / 2), Lip / 2);
            face.AddImage(icon, iconPlace.Sized(iconSize));
        }

        if (text is not null)
        {
            var left = icon is null ? TextMargin : TextMargin + iconSize;
            face.AddText(text, Theme.Title, height * TextShare, Place.Fill(left, Lip / 2, TextMargin, Lip * 1.5f));
        }

        return button;
    }

    /// <summary>The red cross in the top right corner of a panel.</summary>
    public static Button AddCloseButton(this SceneObject panel) =>
        panel.AddButton("Close", ButtonKind.Close, Place.TopRight(36, 36).Sized(CloseSize), icon: "icons/close");

    /// <summary>A button that has no look until something is put on its <see cref="Face"/>.</summary>
    public static Button AddBareButton(this SceneObject parent, string name, Place place) =>
        parent.AddBox(name, place).Add(new Button()).Answering();

    /// <summary>Gives any control a face that squashes and the sound of a tap.</summary>
    public static T Answering<T>(this T control)
        where T : Control => control.With(it => MakeAnswer(it, plate: null));

    /// <summary>The part of a button that is seen and that squashes.</summary>
    public static SceneObject Face(this Control control) => control.SceneObject.Children[0];

    private static SceneObject MakeAnswer(Control control, string? plate)
    {
        var face = control.SceneObject.AddBox("Face", Place.Fill());
        face.SiblingIndex = 0;
        control.Tapped += control.SceneObject.AddSound("effects/tap").Play;
        control.SceneObject.Add(new ButtonFeel
        {
            Control = control,
            Face = face.Transform,
            Plate = plate is null ? null : face.Add(new Image { Sprite = Media.Sprite(plate) }),
            DisabledSprite = Media.Sprite("ui/button-grey"),
        });
        return face;
    }

    private static string SpriteOf(ButtonKind kind) => kind switch
    {
        ButtonKind.Go => "ui/button-green",
        ButtonKind.Cost => "ui/button-orange",
        ButtonKind.Close => "ui/button-red",
        _ => "ui/button-blue",
    };
}
