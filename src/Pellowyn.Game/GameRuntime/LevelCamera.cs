using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.GameRuntime;

/// <summary>Sizes and shifts the camera so that the board fits between the bars of the in-level screen.</summary>
public sealed class LevelCamera : Component
{
    private const float MenuSize = 9;
    private const float WidthMargin = 3;
    private const float HeightMargin = 2;
    private const float ScreenShape = (float)Screen.Height / Screen.Width;

    public int ReferenceHeight { private get; init; } = 1920;

    public int ReferenceWidth { private get; init; } = 1080;

    /// <summary>In pixels of the reference screen.</summary>
    public int BottomUiBorder { private get; init; } = 300;

    /// <summary>In pixels of the reference screen; a lower value makes the board larger and lifts it.</summary>
    public int TopUiBorder { private get; init; } = -200;

    public required Camera Camera { get; init; }

    private float ReferenceShape => (float)ReferenceHeight / ReferenceWidth;

    private int Borders => BottomUiBorder + TopUiBorder;

    public void AdaptToField(Vector2 boardSize)
    {
        Camera.Size = MathF.Max(AdaptToWidth(boardSize.X), AdaptToHeight(boardSize.Y));
        SetVerticalOffset();
    }

    public void ResetSize() => Camera.Size = MenuSize;

    private float AdaptToWidth(float width) =>
        ScreenShape * (width + WidthMargin) * MathF.Min(ScreenShape / ReferenceShape, 1) / 2;

    private float AdaptToHeight(float height)
    {
        var pixelsPerUnit = ((Screen.Height / 2f) - Borders) / (height + HeightMargin);
        return Screen.Height / pixelsPerUnit / 2;
    }

    private void SetVerticalOffset()
    {
        var unitsPerPixel = 2 * Camera.Size / MathF.Max(ReferenceHeight, ScreenShape * ReferenceWidth);
        var y = (unitsPerPixel * TopUiBorder) + ((Camera.Size - (unitsPerPixel * Borders)) / 2);
        Camera.Transform.Position = Camera.Transform.Position with { Y = y };
    }
}
