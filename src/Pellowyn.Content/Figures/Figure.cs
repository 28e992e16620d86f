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

        // Neighbouring layers that lie as they were drawn against each other, such as a head with its ears and eyes at rest,
        // are one picture, drawn once; where the figure shows through itself they are drawn apart.
        var stacks = painter.Opacity >= 1;
        var run = new Run(Rig);
        for (var index = 0; index < Rig.Layers.Length; index++)
        {
            var (matrix, alpha) = Rig.Layers[index].Place(_time, _runs);
            if (alpha <= 0)
            {
                continue;
            }

            if (!(stacks && run.TryAdd(index, matrix, alpha)))
            {
                run.DrawOn(painter, rect, toDrawing, fromDrawing);
                run = new Run(Rig, index, matrix, alpha);
            }
        }

        run.DrawOn(painter, rect, toDrawing, fromDrawing);
    }

    /// <summary>Layers next to each other in drawing order that are placed alike, opaque.</summary>
    private struct Run(Rig rig, int first = -1, Matrix3x2 matrix = default, float alpha = 0)
    {
        private ulong _members = first is >= 0 and < Rig.MostStackedLayers ? 1UL << first : 0;

        public bool TryAdd(int index, Matrix3x2 placed, float opacity)
        {
            if (_members == 0 || index >= Rig.MostStackedLayers || alpha < 1 || opacity < 1 || placed != matrix)
            {
                return false;
            }

            _members |= 1UL << index;
            return true;
        }

        public readonly void DrawOn(Painter painter, Rect rect, Matrix3x2 toDrawing, Matrix3x2 fromDrawing)
        {
            if (first < 0)
            {
                return;
            }

            var sprite = ulong.PopCount(_members) > 1 ? rig.StackOf(_members) : rig.Layers[first].Sprite;
            painter.DrawSprite(sprite, rect, toDrawing * matrix * fromDrawing, Color.White.WithAlpha(alpha));
        }
    }
}
