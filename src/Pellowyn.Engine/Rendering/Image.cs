using System.Numerics;

namespace Pellowyn.Engine.Rendering;

/// <summary>Fills its object's rectangle with a sprite, nine-sliced if the sprite is, or with its plain colour.</summary>
public sealed class Image : Renderer
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Whether the sprite keeps its proportions, centred in the rectangle.</summary>
    public bool KeepsAspect { get; init; }

    /// <summary>The share of the width that is drawn, from the left; a sliced sprite keeps both its ends.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    internal override bool NotesItsChanges => true;

    protected internal override void Draw(Painter painter)
    {
        var rect = Transform.Rect;
        if (Sprite is null)
        {
            painter.FillRect(Filled(rect), Color.White);
            return;
        }

        if (KeepsAspect)
        {
            var fit = rect.Size / Sprite.Size;
            rect = Rect.Around(rect.Center, Sprite.Size * MathF.Min(fit.X, fit.Y));
        }

        painter.DrawSprite(Sprite, Filled(rect));
    }

    private Rect Filled(Rect rect) => rect with { Size = rect.Size * new Vector2(FillAmount, 1) };
}
