using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;

namespace Pellowyn.Content.Figures;

/// <summary>Draws all the layers of a character, posed, as large as its object's rectangle allows.</summary>
public sealed class Figure(Rig rig) : Renderer
{
    private float _time;
    private bool _runs;

    public Rig Rig { get; private set; } = rig;

    internal void Show(Rig shown, float time, bool runs) => (Rig, _time, _runs) = (shown, time, runs);

    protected override void Draw(Painter painter)
    {
        var fit = Transform.Size / Rig.Size;
        var scale = MathF.Min(fit.X, fit.Y);
        var rect = Rect.Around(Transform.Rect.Center, Rig.Size * scale);
        var fromDrawing = new Matrix3x2(scale, 0, 0, -scale, rect.Min.X, rect.Max.Y);
        if (!Matrix3x2.Invert(fromDrawing, out var toDrawing))
        {
            return;
        }

        foreach (var layer in Rig.Layers)
        {
            var (matrix, alpha) = layer.Place(_time, _runs);
            painter.DrawSprite(layer.Sprite, rect, toDrawing * matrix * fromDrawing, Color.White.WithAlpha(alpha));
        }
    }
}
