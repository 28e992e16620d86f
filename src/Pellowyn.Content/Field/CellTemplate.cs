/*
 * Builds a cell from a ground patch, four corner covers, a tile and three path pieces, and hands
 * them to a CellView. Some looks depend on the cell's position and its neighbours, which are
 * unknown while the template is built, so Dressers settle them on the first frame. The covers look
 * for neighbours through the colliders that the cells carry.
 */
using System.Numerics;
using Pellowyn.Abstract;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field;
using Pellowyn.Input.Abstract;

namespace Pellowyn.Content.Field;

/// <summary>One cell: a tile on its patch of ground, and the pieces of the path that may run over it.</summary>
public static class CellTemplate
{
    /// <summary>How far the side of the raised ground shows below its top.</summary>
    private const float LipDepth = 21 * BoardArt.Unit;

    /// <summary>How far a cell shrinks under the finger, and how quickly.</summary>
    private const float PressScale = 0.86f;
    private const float PressSeconds = 0.2f;

    public static Template<CellView> Create(IProvider<IInteractionService> interactionProvider) => new(root =>
    {
        root.Transform.Size = new Vector2(BoardArt.CellSize);
        // HasGround finds a cell by its collider, so without one the neighbours would take this
        // cell for a gap and round off their corners.
        root.Add(new Collider { Tag = CellView.Tag });

        var ground = root.AddChild("Ground");
        var edge = ground.AddPatch("board/ground", DrawOrder.GroundOutline, DrawOrder.GroundLip, DrawOrder.Ground);
        // The order is upper right, lower right, lower left, upper left, and must match the
        // indexes used for the view below.
        SceneObject[] covers = [AddCover(root, 1, 1), AddCover(root, 1, -1), AddCover(root, -1, -1), AddCover(root, -1, 1)];

        var tile = root.AddBoardImage("board/tile-light");
        tile.SceneObject.Sorted(Layers.Ground, DrawOrder.Tile);

        var view = root.Add(new CellView
        {
            InteractionProvider = interactionProvider,
            CellBase = tile.SceneObject,
            CellBg = ground,
            HoleCoverUR = covers[0],
            HoleCoverLR = covers[1],
            HoleCoverLL = covers[2],
            HoleCoverUL = covers[3],
            Fill = tile.SceneObject.AddChild("Fill").Add(new TileFill()).Inactive(),
            PathHalf = Ribbon.AddTo(root, RibbonShape.Half, Layers.Paths),
            PathStraight = Ribbon.AddTo(root, RibbonShape.Straight, Layers.Paths),
            PathTurn = Ribbon.AddTo(root, RibbonShape.Turn, Layers.Paths),
            PressScale = PressScale,
            PressScaleDuration = PressSeconds,
            PathDrawDuration = BoardArt.PathDrawSeconds,
        });
        // Gives the board its chequered pattern: the cell at (2, 2) adds up to 4 and turns dark,
        // while (2, 1) adds up to 3 and keeps the light tile. The edge is hidden if all four
        // covers are active, and one inactive cover is enough to keep it.
        root.Add(new Dresser(() =>
        {
            tile.Sprite = (view.Position.X + view.Position.Y) % 2 == 0 ? Media.Sprite("board/tile-dark") : tile.Sprite;
            edge.SetActive(!Array.TrueForAll(covers, cover => cover.IsActive));
        }));
        return view;
    });

    /// <summary>A corner of the cell, which is rounded off if there turns out to be no ground diagonally across it.</summary>
    private static SceneObject AddCover(SceneObject cell, int x, int y)
    {
        var outwards = new Vector2(x, y);
        var cover = cell.AddChild("Cover");
        cover.Transform.LocalPosition = outwards * BoardArt.CellSize / 2;
        cover.Add(new Dresser(() =>
        {
            // Looks at the middle of the diagonal neighbour: a cell at (4, 4) with its lower right
            // corner, (1, -1), checks (6, 2). This has to wait until the neighbours have been
            // placed.
            if (!HasGround(cell.Transform.Position + (outwards * BoardArt.CellSize)))
            {
                // The lip hangs about 0.16 units below the ground, so at the lower corners the
                // outline drops with it to run around the lip. At the upper corners it stays at
                // the height of the ground.
                AddPass("outline", DrawOrder.GroundOutline, drop: y < 0 ? LipDepth : 0);
                AddPass("lip", DrawOrder.GroundLip, LipDepth);
                AddPass("ground", DrawOrder.Ground, drop: 0);
            }
        }));
        return cover;

        void AddPass(string layer, DrawOrder order, float drop)
        {
            // One corner picture serves all four corners, as a scale of -1 flips it along that
            // axis. Overwriting the scale is harmless to its size on the board, which
            // AddBoardImage puts into Size.
            var pass = cover.AddBoardImage($"board/corner#{layer}").SceneObject.Sorted(Layers.Ground, order).Transform;
            (pass.Scale, pass.LocalPosition) = (outwards, new Vector2(0, -drop));
        }
    }

    /// <summary>
    /// A point without a collider, a collider without a cell, and a cell without ground all count
    /// as no ground.
    /// </summary>
    private static bool HasGround(Vector2 point) => Collider.At(point)?.SceneObject.Find<CellView>() is { HasGround: true };
}
