using System.Text.Json;
using Pellowyn.Engine;
using Pellowyn.Field;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Game.Field;

/// <summary>
/// The real game on a board drawn as text, top row first, rows parted by slashes. R, P and D are the homes of the rabbits
/// r, pigs p and ducks d; # is a rock; | and - are bridges, ! and = bridges over water; 1 and 2 are pairs of portals;
/// c is a carrot and * food for all, each worth two steps; &gt; and ^ are cells fenced on the right and on top.
/// </summary>
public abstract class BoardRig : IDisposable
{
    private static readonly string[] Species = ["Rabbit", "Pig", "Duck"];

    protected HeadlessGame Game { get; } = new();

    protected FieldViewModel Model => Game.Providers.Field.Get().GetViewModel()!;

    public void Dispose()
    {
        Game.Dispose();
        Assert.Empty(Game.Log.Errors);
    }

    /// <summary>Cells written as two digits each, column then row: "00 10 11".</summary>
    protected static List<Int2> Cells(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(cell => new Int2(cell[0] - '0', cell[1] - '0'))];

    protected static string Text(IEnumerable<Int2> cells) => string.Join(' ', cells.Select(cell => $"{cell.X}{cell.Y}"));

    /// <param name="goal">The length goal of the rabbits.</param>
    /// <param name="budget">The steps that all paths together may take.</param>
    protected void Load(string picture, bool fillsAll = true, int goal = 0, int budget = 0)
    {
        var rows = picture.Split('/').Reverse().ToList();
        var marks = rows.SelectMany((row, y) => row.Select((mark, x) => (mark, At: new[] { x, y })))
            .ToLookup(m => m.mark, m => m.At);
        IEnumerable<object> Placed(params (char Mark, string Kind)[] kinds) =>
            kinds.SelectMany(kind => marks[kind.Mark].Select(at => new { FieldObj = kind.Kind, Position = at }));

        Game.LoadStage(JsonSerializer.Serialize(new
        {
            Name = "Test",
            Width = rows[0].Length,
            Height = rows.Count,
            UseAllCellsGoal = fillsAll,
            UseAnimalsGoals = goal > 0,
            UseStepsCountGoal = budget > 0,
            StepsCountGoal = budget,
            Animals = Species.Where(name => marks.Contains(name[0])).Select(name => new
            {
                Animal = name,
                Goal = name == Species[0] ? goal : 0,
                HomePosition = marks[name[0]].Single(),
                AnimalPositions = marks[char.ToLowerInvariant(name[0])],
            }),
            Obstacles = Placed(('#', "Rock")),
            Fences = Placed(('>', "FenceRight"), ('^', "FenceTop")),
            Bridges = Placed(
                ('|', "BridgeVertical"), ('-', "BridgeHorizontal"), ('!', "WaterBridgeVertical"), ('=', "WaterBridgeHorizontal")),
            Portals = new[] { Placed(('1', "PortalBlue")), Placed(('2', "PortalOrange")) }
                .Where(pair => pair.Any())
                .Select(pair => new { Portal = pair.First(), Portal2 = pair.Last() }),
            CollectableItems = "c*".SelectMany(mark => marks[mark].Select(at =>
                new { FieldObj = mark == 'c' ? "RabbitFood" : "AnyFood", Position = at, StepsLimitIncrease = 2 })),
        }), solved: false);
        Game.WaitUntil(() => Game.Board.IsUnlocked);
    }

    /// <summary>Draws gestures parted by commas, resting on every cell.</summary>
    protected void Draw(string gestures)
    {
        foreach (var gesture in gestures.Split(','))
        {
            Game.Board.Draw(Cells(gesture));
        }
    }

    /// <summary>The species' paths, parted by semicolons.</summary>
    protected string Paths() => string.Join(';', Model.GetAllPaths().Select(entry => Text(entry.Path)));

    protected ScreenPoint At(string cell) => Game.Board.PositionOf(Cells(cell)[0]);
}
