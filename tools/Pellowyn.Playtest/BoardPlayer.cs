using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Field;
using Pellowyn.GameRuntime;
using Pellowyn.Input;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Playtest;

/// <summary>Plays the board of a headless game with the finger.</summary>
public sealed class BoardPlayer(HeadlessGame game)
{
    /// <summary>Long enough for a step onto another species' path to be taken.</summary>
    private const double RestSeconds = 0.25;

    private const double LongestLock = 10;

    /// <summary>Each species' path by the species' name; empty while there is no board.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<Int2>> Paths => (Model?.GetAllPaths() ?? [])
        .ToDictionary(entry => entry.Animal.AssetName, IReadOnlyList<Int2> (entry) => [.. entry.Path]);

    /// <summary>Whether the board would take a touch now.</summary>
    public bool IsUnlocked => game.Providers.Interaction.Get() is InteractionService interaction && interaction.IsActive();

    private FieldViewModel? Model => game.CurrentLevel.HasStage ? game.Providers.Field.Get().GetViewModel() : null;

    /// <summary>Where the middle of a cell is on the screen.</summary>
    public ScreenPoint PositionOf(Int2 cell) =>
        Model?.HasCell(cell) == true
            ? ScreenPoint.FromEngine(
                game.Providers.Camera.Get().Camera.WorldToScreenPoint(game.Providers.Position.Get().GetPosition(cell)))
            : throw new PlaytestException(Model is null ? "There is no board." : $"The board has no cell {cell}.");

    /// <summary>Presses the first cell, moves onto each further one, rests on each and releases.</summary>
    public void Draw(params IReadOnlyList<Int2> cells) => Drag(cells, restsOn: _ => true);

    /// <summary>Waits until the board takes touches and draws the stored solution, briskly.</summary>
    public void Solve()
    {
        game.WaitUntil(() => Model is not null && IsUnlocked, LongestLock, "a board that takes touches");
        var animals = game.CurrentLevel.Stage.Animals;
        if (animals.Find(species => species.Solution.Count == 0) is { } unsolved)
        {
            throw new PlaytestException($"The stage has no stored solution for {unsolved.Animal}.");
        }

        foreach (var species in animals)
        {
            if (!Model!.IsAnimalPathSame(species.Animal, species.Solution))
            {
                DrawSolution(species);
            }
        }
    }

    /// <summary>Draws the stored path of one species, briskly.</summary>
    public void DrawSolution(LevelAnimal species)
    {
        var model = Model!;
        if (model.GetAnimalPathLength(species.Animal) > 0)
        {
            game.Tap(PositionOf(species.HomePosition));
        }

        // Stepping into a portal takes the path through it, so the finger comes down again on the far side.
        List<Int2> stretch = [];
        foreach (var cell in species.Solution)
        {
            if (stretch.Count > 0 && (cell - stretch[^1]).LengthSquared > 1)
            {
                Drag(stretch, IsTaken);
                stretch.Clear();
            }

            stretch.Add(cell);
        }

        if (game.Status is LevelStatus.Started or LevelStatus.Recovered)
        {
            Drag(stretch, IsTaken);
        }

        bool IsTaken(Int2 cell) => model.GetAllPaths().Any(other => other.Animal != species.Animal && other.Path.Contains(cell));
    }

    private void Drag(IReadOnlyList<Int2> cells, Func<Int2, bool> restsOn)
    {
        // Found before the finger comes down, so that a cell that doesn't exist can't leave it there.
        var positions = cells.Select(PositionOf).ToList();
        for (var i = 0; i < cells.Count; i++)
        {
            var rests = restsOn(cells[i]);
            if (i == 0)
            {
                game.Press(positions[i]);
            }
            else
            {
                game.Move(positions[i]);
            }

            game.Wait(rests ? RestSeconds : 0);
        }

        game.Release();
    }
}
