/*
 * Turns the name of a stage object into a template that builds its pictures, sorting and view
 * component. Of picks a builder by name, and the builder fills the root when the template is used.
 * Whatever depends on how the object is later turned waits in a Dresser until the first frame.
 * Flat things get a fixed draw order, while upright ones are sorted by height.
 */
using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field;
using Pellowyn.StageFormat;

namespace Pellowyn.Content.Field;

/// <summary>The looks of obstacles, fences, bridges, portals and food.</summary>
public static class BoardObjectTemplates
{
    /// <summary>How far a deck reaches onto the cells at its ends.</summary>
    private const float DeckOverhang = 18 * BoardArt.Unit;

    /// <summary>Small enough for the path that dives into a portal to show on its tile.</summary>
    private const float PortalScale = 0.86f;

    private const float PortalTurnTime = 3;
    /// <summary>
    /// Shared by the food and its ring, so that the two keep their proportion.
    /// </summary>
    private const float FoodScale = 0.8f;
    private const float BonusFontSize = 84;
    /// <summary>
    /// In world units, whereas the font size and the box below are in the label's own units, which
    /// its scale shrinks: 200 by 120 becomes about 1.56 by 0.94.
    /// </summary>
    private static readonly Vector2 BonusPosition = new(0.48f, -0.58f);
    private static readonly Vector2 BonusBox = new(200, 120);

    /// <param name="kind">One of the names in <see cref="StageKinds"/>.</param>
    public static Template<SceneObject> Of(string kind)
    {
        // The choice is made in the call to Of, so an unknown kind throws there and not when the
        // template is built. Names ending in "Food" give up that ending to find their picture:
        // "CowFood" leads to "food/cow".
        Action<SceneObject> build = kind switch
        {
            "Rock" or "Bush" or "Stump" => root => AddObstacle(root, $"board/{kind.ToLowerInvariant()}"),
            "Water" => root => AddWater(Upright(root)),
            "FenceTop" => root => AddFence(root, "horizontal", Vector2.UnitY),
            "FenceRight" => root => AddFence(root, "vertical", Vector2.UnitX),
            "FenceBottom" => root => AddFence(root, "horizontal", -Vector2.UnitY),
            "FenceLeft" => root => AddFence(root, "vertical", -Vector2.UnitX),
            "BridgeVertical" => root => AddBridge(root, "vertical"),
            "BridgeHorizontal" => root => AddBridge(root, "horizontal"),
            "WaterBridgeVertical" => root => AddBridge(AddWater(root), "vertical"),
            "WaterBridgeHorizontal" => root => AddBridge(AddWater(root), "horizontal"),
            "PortalBlue" => root => AddPortal(root, "board/portal-blue"),
            "PortalOrange" => root => AddPortal(root, "board/portal-orange"),
            [.. var eater, 'F', 'o', 'o', 'd'] => root => AddFood(root, $"food/{eater.ToLowerInvariant()}"),
            _ => throw new ArgumentException($"Nothing on a board is called {kind}.", nameof(kind)),
        };
        return new(kind, root => root.With(build));
    }

    /// <summary>A child for pictures that can't lie on their side: an odd number of quarter turns mirrors it.</summary>
    private static SceneObject Upright(SceneObject root)
    {
        var upright = root.AddChild("Upright");
        // The root's rotation isn't known while the template is being built, so both settings wait
        // for the first frame. A root turned by 90 or 270 degrees leaves a remainder of 90 and is
        // mirrored; 0 and 180 leave none.
        upright.Add(new Dresser(() =>
        {
            upright.Transform.WorldRotation = 0;
            upright.Transform.IsMirrored = root.Transform.Rotation % 180 != 0;
        }));
        return upright;
    }

    private static void AddObstacle(SceneObject root, string sprite) =>
        Upright(root).AddBoardImage(sprite).SceneObject.Standing(Layers.Objects);

    /// <summary>
    /// Returns the root it was given, so that a bridge can be laid over the water on the same
    /// object.
    /// </summary>
    private static SceneObject AddWater(SceneObject root) =>
        root.With(it => it.AddPatch("board/water", DrawOrder.WaterOutline, DrawOrder.WaterLip, DrawOrder.Water));

    private static void AddFence(SceneObject root, string axis, Vector2 side)
    {
        var fence = root.AddBoardImage($"board/fence-{axis}");
        // Half a cell from the middle is 1 world unit, which centres the fence on the cell's edge.
        // It hangs on the root itself and so turns with it.
        fence.Transform.LocalPosition = side * BoardArt.CellSize / 2;
        fence.SceneObject.Standing(Layers.Objects);
    }

    private static void AddBridge(SceneObject root, string axis)
    {
        // The deck shares its layer with the path pieces below, and its order comes before theirs,
        // so the path is drawn on top of it.
        root.AddBoardImage($"board/bridge-{axis}").SceneObject.Sorted(Layers.Objects, DrawOrder.Deck);
        root.Add(new BridgeView
        {
            PathHalf = Ribbon.AddTo(root, RibbonShape.Half, Layers.Objects, DeckOverhang),
            PathStraight = Ribbon.AddTo(root, RibbonShape.Straight, Layers.Objects, DeckOverhang),
            PathOpacity = 1,
            PathDrawDuration = BoardArt.PathDrawSeconds,
        });
    }

    private static void AddPortal(SceneObject root, string sprite)
    {
        // Portal comes after the ribbons in the draw order, so the tile covers the path that runs
        // into it.
        root.Sorted(Layers.Paths, DrawOrder.Portal);
        root.AddBoardImage($"{sprite}#base", PortalScale);
        root.AddBoardImage($"{sprite}#swirl", PortalScale).SceneObject.Spinning(PortalTurnTime);
    }

    private static void AddFood(SceneObject root, string sprite)
    {
        root.Sorted(Layers.Paths, DrawOrder.Food);
        // The ring starts hidden and is handed to the view as its outline.
        var ring = root.AddBoardImage("board/food-ring", FoodScale).SceneObject.Inactive();
        root.AddBoardImage(sprite, FoodScale).SceneObject.Rocking();

        var bonus = root.AddLabel("Bonus", Theme.Title, BonusFontSize, Place.Middle);
        (bonus.Transform.LocalPosition, bonus.Transform.Size) = (BonusPosition, BonusBox);
        // Brings the label from its own units to the board's, 1/128 each; without it the text
        // would be 84 units high on cells of 2.
        bonus.Transform.Scale = new Vector2(BoardArt.Unit);
        bonus.SceneObject.Sorted(Layers.Animals, DrawOrder.Label);
        root.Add(new CollectableItemView { Text = bonus, Outline = ring });
    }
}
