using System.Numerics;
using Pellowyn.Abstract;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.UI.Abstract;

namespace Pellowyn.UI.Gameplay;

/// <summary>What tutorials draw on: a hand, its trail and a block of text. Hand positions count from the top left.</summary>
public sealed class TutorialView : View
{
    private const float FadeDuration = 0.5f;
    private const float TextUpY = 500;
    private const float TextDownY = -590;
    private const float RoomForTimer = 60;
    private const float BobDistance = 30;
    private const float BobDuration = 0.4f;
    private const float QuarterTurn = 90;

    private Tween? _pointerAnimation;
    private bool _isPointerFlipped;

    public required CurrentLevel CurrentLevel { private get; init; }

    public required IProvider<ICameraService> CameraProvider { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<IPositionService> PositionProvider { private get; init; }

    public required OpacityGroup CanvasGroup { private get; init; }

    public required Transform TextBlock { private get; init; }

    public required OpacityGroup TextBack { private get; init; }

    public required Transform Pointer { private get; init; }

    /// <summary>Its pivot is at its start, and its width is its length.</summary>
    public required Transform PointerLine { private get; init; }

    /// <summary>Canvas units a second.</summary>
    public required float PointerMoveSpeed { private get; init; }

    public required LocalizedText Localization { private get; init; }

    /// <summary>The text that asks to fill all cells.</summary>
    public required LocalizedString AllCellsLoc { private get; init; }

    /// <summary>Makes a view on the current canvas, ready for use.</summary>
    public static TutorialView Create(IUIService uiService)
    {
        var view = uiService.CreateRequiredView<TutorialView>();
        view.Initialize();
        return view;
    }

    public void Initialize() => HidePointer();

    public override ValueTask Show()
    {
        CanvasGroup.Alpha = 0;
        return CanvasGroup.FadeTo(1, FadeDuration).WaitAsync();
    }

    public override ValueTask Hide() => CanvasGroup.FadeTo(0, FadeDuration).WaitAsync();

    /// <summary>Shows the text, or hides the block for none.</summary>
    public void SetText(LocalizedString? text)
    {
        TextBlock.SceneObject.SetActive(text is not null);
        if (text is null)
        {
            return;
        }

        Localization.Source = text;
        if (CurrentLevel is { HasStage: true, Stage.UseTimer: true })
        {
            TextBlock.AnchoredPosition -= new Vector2(0, RoomForTimer);
        }
    }

    public void NotifyAllCells()
    {
        Localization.Source = AllCellsLoc;
        TextBack.Alpha = 0;
        TextBlock.SceneObject.SetActive(true);
        TextBack.FadeTo(1, FadeDuration);
    }

    public void MoveTextUp() => StandTextAt(TextUpY);

    public void MoveTextDown() => StandTextAt(TextDownY);

    public void MoveTextToCenter()
    {
        TextBlock.AnchorMin = TextBlock.AnchorMax = TextBlock.Pivot = new Vector2(0.5f);
        TextBlock.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Turns cells into hand positions: the first cell into the start, the others into the list.</summary>
    public void GetPointerPositions(IReadOnlyList<Int2> positions, out Vector2 startPosition, out List<Vector2> realPositions)
    {
        startPosition = ToPointerPosition(positions[0]);
        realPositions = [.. positions.Skip(1).Select(ToPointerPosition)];
    }

    /// <summary>Moves the hand through the positions; the line, if shown, covers the stretch the hand is on.</summary>
    public async ValueTask MovePointer(
        Vector2 startPosition, IReadOnlyList<Vector2> positions, bool displayLine, CancellationToken token)
    {
        ShowPointer();
        PointerLine.SceneObject.SetActive(displayLine);
        Pointer.AnchoredPosition = startPosition;
        foreach (var target in positions)
        {
            token.ThrowIfCancellationRequested();
            var from = PointerLine.AnchoredPosition = Pointer.AnchoredPosition;
            var (stretch, length) = (target - from, Vector2.Distance(from, target));
            PointerLine.Rotation = float.RadiansToDegrees(MathF.Atan2(stretch.Y, stretch.X));
            for (var covered = 0f; covered < length;)
            {
                covered = MathF.Min(length, covered + (Clock.Delta * PointerMoveSpeed));
                Pointer.AnchoredPosition = Vector2.Lerp(from, target, covered / length);
                PointerLine.Size = PointerLine.Size with { X = covered };
                await Wait.NextFrame(token);
            }
        }
    }

    /// <summary>Puts the hand on the middle of the target and lets it bob there.</summary>
    public void PointAt(Transform target)
    {
        ShowPointer();
        Pointer.Position = target.WorldRect.Center;
        var away = new Vector2(BobDistance, _isPointerFlipped ? BobDistance : -BobDistance);
        _pointerAnimation = new Sequence(Pointer.SceneObject)
            .Append(Pointer.LocalMoveBy(away, BobDuration).Eased(Ease.OutCubic))
            .Append(Pointer.LocalMoveBy(-away, BobDuration).Eased(Ease.OutCubic))
            .Looped();
    }

    /// <summary>Turns the hand a quarter, so that it comes from above, or back.</summary>
    public void FlipPointer(bool returnToOriginal)
    {
        Pointer.Rotation += returnToOriginal ? -QuarterTurn : QuarterTurn;
        _isPointerFlipped = !returnToOriginal;
    }

    public void HidePointer()
    {
        Pointer.SceneObject.SetActive(false);
        PointerLine.SceneObject.SetActive(false);
    }

    private void ShowPointer()
    {
        _pointerAnimation?.Kill();
        Pointer.SceneObject.SetActive(true);
    }

    private void StandTextAt(float y)
    {
        TextBlock.Pivot = new Vector2(0.5f, 0);
        TextBlock.AnchoredPosition = TextBlock.AnchoredPosition with { Y = y };
    }

    private Vector2 ToPointerPosition(Int2 cell)
    {
        var uiService = UIProvider.Get();
        var onScreen = CameraProvider.Get().Camera.WorldToScreenPoint(PositionProvider.Get().GetPosition(cell));
        return (onScreen / uiService.GetCanvasScaleFactor()) - new Vector2(0, uiService.Canvas.Transform.Size.Y);
    }
}
