/*
 * Builds a random board for a recipe in a single try, and gives up with null as soon as one piece
 * doesn't fit. LayOut adds water bridges, bridges, portals and obstacles in that order, and each
 * step checks its cells against what _obstacles, _reserved, _bridges and _portals hold from the
 * steps before. A failed try may leave these half filled, which is harmless because TryLayOut
 * makes a new instance each time. Callers such as StageMaker must expect null and try again.
 */
using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>Lays out streams, bridges, portals and obstacles, all under one symmetry so that the board looks planned.</summary>
internal sealed class Landscaper
{
    private const int AreaForTwins = 36;
    private const int CellsPerObstacleGroup = 28;
    private const int CellsPerObstacle = 6;

    private readonly Recipe _recipe;
    private readonly Random _random;
    private readonly bool _flipsX;
    private readonly bool _flipsY;
    private readonly Dictionary<CellRecord, string> _obstacles = [];
    private readonly List<PlacedRecord> _bridges = [];
    private readonly List<PortalSetRecord> _portals = [];

    // Bridges, their approaches and portals, which nothing else may take.
    private readonly HashSet<CellRecord> _reserved = [];

    /// <summary>
    /// The symmetry is drawn once and then serves every call of Twin. Entries listed twice weigh
    /// more in the draw.
    /// </summary>
    private Landscaper(Recipe recipe, Random random)
    {
        _recipe = recipe;
        _random = random;
        (_flipsX, _flipsY) = random.Pick([(true, true), (true, true), (true, false), (true, false), (false, true)]);
    }

    /// <summary>A board without animals, or null when this throw of the dice didn't fit.</summary>
    public static StageRecord? TryLayOut(Recipe recipe, Random random) => new Landscaper(recipe, random).LayOut();

    private static CellRecord[] Neighbours(CellRecord cell) =>
        [cell.Moved(1, 0), cell.Moved(-1, 0), cell.Moved(0, 1), cell.Moved(0, -1)];

    private StageRecord? LayOut()
    {
        // The chain stops at the first failure. Bridges and portals come before obstacles so that
        // their cells are reserved by the time obstacles look for room.
        var fits = (!_recipe.Has(Mechanics.WaterBridges) || AddBridges(AddStream))
            && (!_recipe.Has(Mechanics.Bridges) || AddBridges(AddCrossing))
            && (!_recipe.Has(Mechanics.Portals) || StageKinds.Portals.Take(WantsTwins() ? 2 : 1).All(AddPortals))
            && (!_recipe.Has(Mechanics.Obstacles) || AddObstacles());
        // The water of streams counts here too: a board of 36 cells may have at most 6 blocked.
        if (!fits || _obstacles.Count > _recipe.Area / CellsPerObstacle)
        {
            return null;
        }

        var obstacles = _obstacles.Select(pair => new ObstacleRecord(pair.Value, pair.Key));
        var stage = new StageRecord
        {
            Width = _recipe.Width,
            Height = _recipe.Height,
            Obstacles = [.. obstacles.OrderBy(obstacle => (obstacle.Position.Y, obstacle.Position.X))],
            Bridges = _bridges,
            Portals = _portals,
        };

        // A dead end would give away where a path starts.
        return new BoardGraph(stage).Steps.All(steps => steps.Length >= 2) ? stage : null;
    }

    private bool WantsTwins() => _recipe.Area >= AreaForTwins && _random.OneIn(2);

    private bool AddBridges(Func<CellRecord, bool, bool> add)
    {
        // The margin keeps all four neighbours of the bridge on the board. The twin is left out
        // when the cell mirrors onto itself or the draw is against it, so a bridge can stand
        // alone.
        var cell = RandomCell(margin: 1);
        var vertical = _random.OneIn(2);
        return add(cell, vertical) && (Twin(cell) == cell || !WantsTwins() || add(Twin(cell), vertical));
    }

    private bool AddCrossing(CellRecord cell, bool vertical) =>
        AddBridge(new PlacedRecord(vertical ? "BridgeVertical" : "BridgeHorizontal", cell), Neighbours(cell));

    /// <summary>
    /// A vertical bridge has water left and right and its approaches above and below. On a board 6
    /// wide with the bridge at x = 2, water takes 1 and 3, then also 0, which is on the rim, but
    /// not 4, which has 5 beyond it.
    /// </summary>
    private bool AddStream(CellRecord cell, bool vertical)
    {
        var (dx, dy) = vertical ? (1, 0) : (0, 1);
        var bridge = new PlacedRecord(vertical ? "WaterBridgeVertical" : "WaterBridgeHorizontal", cell);
        var water = new List<CellRecord> { cell.Moved(dx, dy), cell.Moved(-dx, -dy) };

        // A stream that stops one cell short of the rim flows on to it.
        water.AddRange(new[] { cell.Moved(2 * dx, 2 * dy), cell.Moved(-2 * dx, -2 * dy) }
            .Where(next => IsInside(next) && !(IsInside(next.Moved(dx, dy)) && IsInside(next.Moved(-dx, -dy)))));
        return AddBridge(bridge, [cell.Moved(dy, dx), cell.Moved(-dy, -dx)]) && Block(water, "Water");
    }

    /// <summary>
    /// Approaches must be clear of obstacles but may be reserved already, so two bridges can share
    /// one.
    /// </summary>
    private bool AddBridge(PlacedRecord bridge, CellRecord[] approaches)
    {
        if (!HasRoom(bridge.Position) || approaches.Any(_obstacles.ContainsKey))
        {
            return false;
        }

        _bridges.Add(bridge);
        _reserved.UnionWith([bridge.Position, .. approaches]);
        return true;
    }

    /// <summary>
    /// The pair must mirror each other at a distance of at least the width less one, which also
    /// rules out a cell that is its own twin on any board wider than one.
    /// </summary>
    private bool AddPortals(string kind)
    {
        var first = RandomCell(margin: 0);
        var second = Twin(first);
        if (first.DistanceTo(second) < _recipe.Width - 1 || !HasRoom(first) || !HasRoom(second))
        {
            return false;
        }

        _portals.Add(new PortalSetRecord(new PlacedRecord(kind, first), new PlacedRecord(kind, second)));
        _reserved.UnionWith([first, second]);
        return true;
    }

    /// <summary>
    /// An area of 36 gives one or two groups, each of another kind. One group that doesn't fit
    /// fails the whole layout.
    /// </summary>
    private bool AddObstacles()
    {
        var groups = 1 + _random.Next(1 + (_recipe.Area / CellsPerObstacleGroup));
        return _random.Shuffled(StageKinds.Obstacles).Take(groups).All(kind =>
        {
            var group = ObstacleGroup(kind);
            return Block([.. group, .. group.Select(Twin)], kind);
        });
    }

    /// <summary>
    /// The second cell of a pair may lie off the board, which Block then turns down. The corner
    /// case returns two corners that aren't twins of each other under the chosen flips, so that
    /// mirroring them fills all four.
    /// </summary>
    private CellRecord[] ObstacleGroup(string kind)
    {
        var cell = RandomCell(margin: _random.Next(2));
        CellRecord[] pair = [cell, _random.Pick(Neighbours(cell))];
        return kind switch
        {
            "Water" => pair,
            "Bush" when _random.OneIn(2) => pair,
            "Bush" or "Rock" when _random.OneIn(3) =>
                [new(0, 0), _flipsX ? new(0, _recipe.Height - 1) : new(_recipe.Width - 1, 0)],
            _ => [cell],
        };
    }

    /// <summary>
    /// Checks all cells before writing any, so a refusal changes nothing. Cells that already hold
    /// the same kind are fine, which lets a group overlap its own mirror image or earlier water.
    /// </summary>
    private bool Block(List<CellRecord> cells, string kind)
    {
        if (!cells.All(cell => IsFree(cell) || _obstacles.GetValueOrDefault(cell) == kind))
        {
            return false;
        }

        cells.ForEach(cell => _obstacles[cell] = kind);
        return true;
    }

    private bool HasRoom(CellRecord cell) =>
        IsFree(cell)
        && !_bridges.Any(bridge => bridge.Position.Touches(cell))
        && !_portals.Any(pair => pair.Portal.Position.Touches(cell) || pair.Portal2.Position.Touches(cell));

    private CellRecord RandomCell(int margin) =>
        new(_random.Next(margin, _recipe.Width - margin), _random.Next(margin, _recipe.Height - margin));

    private CellRecord Twin(CellRecord cell) =>
        new(_flipsX ? _recipe.Width - 1 - cell.X : cell.X, _flipsY ? _recipe.Height - 1 - cell.Y : cell.Y);

    private bool IsInside(CellRecord cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < _recipe.Width && cell.Y < _recipe.Height;

    /// <summary>
    /// A cell off the board is never free, so callers can pass neighbours without checking them
    /// first.
    /// </summary>
    private bool IsFree(CellRecord cell) => IsInside(cell) && !_obstacles.ContainsKey(cell) && !_reserved.Contains(cell);
}
