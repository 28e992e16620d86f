using Pellowyn.Content.Kit;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.Field;

/// <summary>The scale of the board's pictures, and the way they are put into the camera's world.</summary>
public static class BoardArt
{
    /// <summary>The side of a cell in world units.</summary>
    public const float CellSize = 2;

    /// <summary>World units for each unit of a board picture, which has 256 to a cell.</summary>
    public const float Unit = CellSize / 256;

    /// <summary>The seconds that a piece of path takes to be drawn onto a cell or a bridge.</summary>
    public const float PathDrawSeconds = 0.14f;

    /// <summary>A picture in its size on the board, centred on its parent.</summary>
    public static Image AddBoardImage(this SceneObject parent, string sprite, float scale = 1) =>
        parent.AddImage(sprite, Place.Middle).With(image => image.Transform.Size *= Unit * scale);

    internal static SceneObject Sorted(this SceneObject target, string layer, DrawOrder order) =>
        target.Add(new SortingGroup { Layer = layer, Order = (short)order }).SceneObject;

    /// <summary>Puts something that stands upright in front of what stands further up the board.</summary>
    internal static SortingGroup Standing(this SceneObject target, string layer) =>
        target.Add(new SortingGroup { Layer = layer, IsSortedByHeight = true });

    /// <summary>One cell of a patch of ground or water. Its three passes are sorted apart, so neighbouring cells merge.</summary>
    /// <returns>The patch's edge, which only shows where no neighbour covers it.</returns>
    internal static SceneObject AddPatch(this SceneObject parent, string sprite, DrawOrder outline, DrawOrder lip, DrawOrder top)
    {
        var edge = parent.AddChild("Edge");
        edge.AddBoardImage($"{sprite}-edge#outline").SceneObject.Sorted(Layers.Ground, outline);
        edge.AddBoardImage($"{sprite}-edge#lip").SceneObject.Sorted(Layers.Ground, lip);
        parent.AddBoardImage(sprite).SceneObject.Sorted(Layers.Ground, top);
        return edge;
    }
}
