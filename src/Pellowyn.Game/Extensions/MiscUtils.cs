using Pellowyn.Engine.Rendering;

namespace Pellowyn.Extensions;

/// <summary>Small conveniences for pictures.</summary>
public static class MiscUtils
{
    /// <summary>Changes how opaque a picture is, on a canvas or on the board, and keeps its tint.</summary>
    public static void SetAlpha(this Renderer image, float alpha) => image.Alpha = alpha;
}
