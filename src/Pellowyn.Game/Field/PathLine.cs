using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;

namespace Pellowyn.Field;

/// <summary>
/// The line of a path through one cell or over one bridge, shown with one of three pieces. Unturned, the half piece runs from
/// the right edge to the centre, the straight one from the right edge to the left, and the turn from the top edge to the left.
/// </summary>
public sealed class PathLine(Renderer half, Renderer straight, Renderer? turn, float drawDuration)
{
    /// <summary>The material's drawn share of the way from edge to edge; the centre is at one half.</summary>
    public const string Progress = "_Progress";

    /// <summary>The material's flag for a piece that is drawn from its other end.</summary>
    public const string IsReversed = "_IsReversed";

    public const string IsTurn = "_IsTurn";

    private const float Centre = 0.5f;
    private const float QuarterTurn = 90;

    private Renderer? _currentPath;
    private Tween? _pathTween;

    // Made once, since every step of a drag starts two tweens.
    private Func<float> GetProgress => field ??= () => _currentPath!.Material.GetFloat(Progress);

    private Action<float> SetProgress => field ??= value => _currentPath!.Material.SetFloat(Progress, value);

    /// <summary>Shows the line between two neighbours, where zero is none; a new piece draws itself in.</summary>
    public void SetPath(Int2 inDirection, Int2 outDirection, Color color)
    {
        var previous = _currentPath;
        Reset();
        if (inDirection == Int2.Zero && outDirection == Int2.Zero)
        {
            return;
        }

        var (piece, rotation, isReversed) = ChoosePiece(inDirection, outDirection);
        _currentPath = piece;
        piece.Transform.WorldRotation = rotation;
        piece.Color = color;
        piece.Material.SetInt(IsReversed, isReversed ? 1 : 0);
        piece.Material.SetInt(IsTurn, piece == turn ? 1 : 0);
        piece.Material.SetFloat(Progress, 1);
        piece.SetActive(true);
        if (piece != previous)
        {
            DrawIn(piece, from: outDirection == Int2.Zero ? 0 : Centre);
        }
    }

    public void Reset()
    {
        _pathTween?.Kill();
        _currentPath?.SetActive(false);
        (_pathTween, _currentPath) = (null, null);
    }

    private static float AngleOf(Int2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    private (Renderer Piece, float Rotation, bool IsReversed) ChoosePiece(Int2 from, Int2 to)
    {
        if (from == Int2.Zero || to == Int2.Zero)
        {
            return (half, AngleOf(from + to), from == Int2.Zero);
        }

        var cross = (from.X * to.Y) - (from.Y * to.X);
        if (turn is null || cross == 0)
        {
            return (straight, AngleOf(from), false);
        }

        return (turn, AngleOf(cross > 0 ? from : to) - QuarterTurn, cross < 0);
    }

    private void DrawIn(Renderer piece, float from)
    {
        SetProgress(from);
        _pathTween = Tween.To(piece.SceneObject, GetProgress, SetProgress, from + Centre, drawDuration);
    }
}
