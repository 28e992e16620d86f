using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field;

namespace Pellowyn.Content.Field;

/// <summary>
/// One piece of a path, drawn as far as its material's progress says: a thick band with round ends. Its darker rim is a
/// renderer of its own, sorted behind all bands, so that the pieces of a path join without a seam.
/// </summary>
internal sealed class Ribbon(RibbonShape shape, float overhang) : Renderer
{
    private const float Width = 76 * BoardArt.Unit;
    private const float RimWidth = Width + (14 * BoardArt.Unit);
    private const float Edge = BoardArt.CellSize / 2;
    private const float Centre = 0.5f;
    private const float TurnRadius = 0.5f;
    private const float TurnLead = Edge - TurnRadius;
    private const float ArcLength = MathF.PI / 2 * TurnRadius;

    /// <summary>How far a piece reaches into its neighbour, to hide the soft edge of its end.</summary>
    private const float Overlap = 0.03f;

    /// <summary>A piece that the path leaves hurries to its edge, where the next piece has already begun to grow.</summary>
    private const float LeavingPace = 5;

    private static readonly Vector2 TurnCentre = new(-TurnRadius, TurnRadius);
    private static readonly Color RimShade = new(0.68f, 0.6f, 0.62f);

    private float Length => shape == RibbonShape.Turn ? (2 * TurnLead) + ArcLength : 2 * Edge;

    /// <summary>Adds an inactive piece.</summary>
    /// <param name="overhang">How far past the cell's edges it is drawn.</param>
    public static Ribbon AddTo(SceneObject parent, RibbonShape shape, string layer, float overhang = 0)
    {
        var piece = parent.AddChild($"Path{shape}").Sorted(layer, DrawOrder.Ribbon).Inactive();
        var ribbon = piece.Add(new Ribbon(shape, overhang));

        // Makes the material now and not in the middle of a drag.
        ribbon.Material.SetFloat(PathLine.Progress, 0);
        piece.AddChild("Rim").Sorted(layer, DrawOrder.RibbonRim).Add(new Rim(ribbon));
        return ribbon;
    }

    protected override void Draw(Painter painter) => Stroke(painter, Width, 2 * Overlap, Color.White);

    /// <summary>The drawn stretch, as shares of the way from the unturned piece's first edge to its second.</summary>
    private (float From, float To) GetStretch()
    {
        var progress = Material.GetFloat(PathLine.Progress);
        var drawn = progress <= Centre ? progress : Math.Min(Centre + ((progress - Centre) * LeavingPace), 1);
        var (from, to) = Material.GetInt(PathLine.IsReversed) == 1 ? (1 - drawn, 1f) : (0f, drawn);
        return (from, shape == RibbonShape.Half ? Math.Min(to, Centre) : to);
    }

    private void Stroke(Painter painter, float width, float overlap, Color color)
    {
        var (from, to) = GetStretch();
        var start = from > 0 ? from * Length : -overhang - overlap;
        var end = to < 1 ? to * Length : Length + overhang + overlap;
        if (shape == RibbonShape.Turn)
        {
            StrokeTurn(painter, start, end, width, color);
        }
        else
        {
            StrokeLine(painter, start, end, width, color);
        }

        if (from > 0 || to < 1)
        {
            painter.FillCircle(PointAt(from > 0 ? start : end), width / 2, color);
        }

        if (from > 0 && to < 1)
        {
            painter.FillCircle(PointAt(end), width / 2, color);
        }
    }

    private void StrokeTurn(Painter painter, float start, float end, float width, Color color)
    {
        StrokeLine(painter, start, Math.Min(end, TurnLead), width, color);
        StrokeLine(painter, Math.Max(start, TurnLead + ArcLength), end, width, color);

        var first = AngleAt(Math.Max(start, TurnLead - Overlap));
        var last = AngleAt(Math.Min(end, TurnLead + ArcLength + Overlap));
        painter.DrawArc(
            TurnCentre, TurnRadius, float.RadiansToDegrees(first), float.RadiansToDegrees(last - first), width, color);
    }

    private void StrokeLine(Painter painter, float start, float end, float width, Color color)
    {
        if (start < end)
        {
            painter.DrawLine(PointAt(start), PointAt(end), width, color);
        }
    }

    private static float AngleAt(float distance) => (TurnLead - distance) / TurnRadius;

    private Vector2 PointAt(float distance) => (shape, distance) switch
    {
        (not RibbonShape.Turn, _) => new Vector2(Edge - distance, 0),
        (_, <= TurnLead) => new Vector2(0, Edge - distance),
        (_, >= TurnLead + ArcLength) => new Vector2(Length - distance - Edge, 0),
        _ => TurnCentre + (TurnRadius * new Vector2(MathF.Cos(AngleAt(distance)), MathF.Sin(AngleAt(distance)))),
    };

    private sealed class Rim(Ribbon ribbon) : Renderer
    {
        protected override void Draw(Painter painter) => ribbon.Stroke(painter, RimWidth, Overlap, ribbon.Color * RimShade);
    }
}
