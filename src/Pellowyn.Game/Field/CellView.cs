using Pellowyn.Abstract;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Input.Abstract;

namespace Pellowyn.Field;

/// <summary>The tile of one cell, with the highlight and the line of the path that runs through it.</summary>
public sealed class CellView : Component
{
    /// <summary>The tag of the collider by which a touch finds the cell.</summary>
    public const string Tag = "Cell";

    private const float ResetDuration = 0.1f;
    private const float PressedSaturation = 1.3f;
    private const float PressedValue = 0.98f;

    private float _originalScale;

    /// <summary>Where the tile is heading; none after a ping. Every redraw asks every cell, and most are there already.</summary>
    private float? _targetScale;

    public required IProvider<IInteractionService> InteractionProvider { private get; init; }

    /// <summary>The tile: what turns, scales and pings.</summary>
    public required SceneObject CellBase { private get; init; }

    public required SceneObject CellBg { private get; init; }

    public required SceneObject HoleCoverUR { private get; init; }

    public required SceneObject HoleCoverLR { private get; init; }

    public required SceneObject HoleCoverLL { private get; init; }

    public required SceneObject HoleCoverUL { private get; init; }

    /// <summary>The fill that shows the species' colour while the cell lies on a path.</summary>
    public required Renderer Fill { private get; init; }

    public required Renderer PathHalf { private get; init; }

    public required Renderer PathStraight { private get; init; }

    public required Renderer PathTurn { private get; init; }

    public float PressScale { private get; init; } = 0.8f;

    public float PressScaleDuration { private get; init; } = 0.4f;

    public float PathDrawDuration { private get; init; } = 0.3f;

    public float PingScale { private get; init; } = 1.2f;

    /// <summary>Half the length of a ping, in seconds.</summary>
    public float PingScaleDuration { private get; init; } = 0.4f;

    public Int2 Position { get; private set; }

    /// <summary>False for the cell of a bridge over water.</summary>
    public bool HasGround => CellBg.IsActive;

    public BridgeView? Bridge { get; private set; }

    private PathLine Line => field ??= new PathLine(PathHalf, PathStraight, PathTurn, PathDrawDuration);

    public void Setup(
        Int2 pos, bool hasUpperNeighbour, bool hasRightNeighbour, bool hasLowerNeighbour, bool hasLeftNeighbour, bool isVisible)
    {
        Position = pos;
        HoleCoverUR.SetActive(hasUpperNeighbour && hasRightNeighbour);
        HoleCoverLR.SetActive(hasRightNeighbour && hasLowerNeighbour);
        HoleCoverLL.SetActive(hasLowerNeighbour && hasLeftNeighbour);
        HoleCoverUL.SetActive(hasUpperNeighbour && hasLeftNeighbour);
        _targetScale = _originalScale = CellBase.Transform.Scale.X;
        CellBase.SetActive(isVisible);
        CellBg.SetActive(isVisible);
    }

    /// <summary>Turns the tile alone, by degrees.</summary>
    public void SetRotation(float rot) => CellBase.Transform.Rotation = rot;

    /// <summary>Puts a bridge, a portal or food on the cell.</summary>
    public SceneObject AddObject(FieldObject fieldObj)
    {
        var placed = fieldObj.Prefab.Instantiate(SceneObject);
        placed.Transform.WorldRotation = 0;
        Bridge = placed.Find<BridgeView>() ?? Bridge;
        return placed;
    }

    /// <summary>Shows the cell as part of a path; along the deck of a bridge, the bridge shows it.</summary>
    public void Highlight(Color cellColor, Color pathColor, CellView? previousCell, CellView? nextCell)
    {
        var isPressed = InteractionProvider.Get().IsInteracting(Position);
        ScaleTile(isPressed ? PressScale : _originalScale, PressScaleDuration);

        var (inDirection, outDirection) = (DirectionTo(previousCell), DirectionTo(nextCell));
        if (Bridge is not null && Bridge.IsVertical == (previousCell?.Position.X == Position.X))
        {
            Bridge.SetPath(inDirection, outDirection, pathColor);
            return;
        }

        Fill.SetActive(true);
        Fill.Color = isPressed ? cellColor.ScaleSaturationAndValue(PressedSaturation, PressedValue) : cellColor;
        Line.SetPath(inDirection, outDirection, pathColor);
    }

    /// <summary>Shows the cell as free.</summary>
    public void Reset()
    {
        ScaleTile(_originalScale, ResetDuration);
        Fill.SetActive(false);
        Line.Reset();
    }

    /// <summary>Wobbles the tile, to point out that no path covers it.</summary>
    public void Ping()
    {
        CellBase.KillTweens();
        _targetScale = null;
        var (tile, swing, beat) = (CellBase.Transform, (PingScale - 1) / 4, PingScaleDuration / 4);
        new Sequence(CellBase)
            .Append(tile.ScaleTo(_originalScale - (4 * swing), 3 * beat))
            .Append(tile.ScaleTo(_originalScale + (3 * swing), 2 * beat))
            .Append(tile.ScaleTo(_originalScale - (2 * swing), beat))
            .Append(tile.ScaleTo(_originalScale + swing, beat))
            .Append(tile.ScaleTo(_originalScale, beat));
    }

    /// <summary>Zero for no cell, and for the far end of a portal.</summary>
    private Int2 DirectionTo(CellView? other) => other?.Position - Position is { LengthSquared: 1 } step ? step : Int2.Zero;

    private void ScaleTile(float scale, float duration)
    {
        if (scale != _targetScale)
        {
            _targetScale = scale;
            CellBase.KillTweens();
            CellBase.Transform.ScaleTo(scale, duration);
        }
    }
}
