using Pellowyn.Authoring.Stages;
using Pellowyn.StageFormat;

namespace Pellowyn.Tests.Authoring.Stages;

/// <summary>Boards with every mechanic strewn at random and no care for whether they can be solved.</summary>
internal static class RandomBoards
{
    public static StageRecord Strew(Random random, int width, int height, int species)
    {
        var board = new StageRecord { Width = width, Height = height };
        var cells = board.Cells().ToArray();
        random.Shuffle(cells);

        // A bridge on the rim can't be crossed, so most stand further in.
        var bridges = random.Next(cells.Length > 9 ? 3 : 2);
        var spans = cells.Where(cell => IsInner(cell) || random.Next(8) == 0).Take(bridges).ToList();
        var free = new Queue<CellRecord>(cells.Except(spans));
        var share = cells.Length / species;
        var cast = StageKinds.Species.Take(species).ToList();
        return board with
        {
            UseAllCellsGoal = random.Next(3) > 0,
            UseAnimalsGoals = random.Next(2) == 0,
            UseStepsCountGoal = random.Next(5) == 0,
            StepsCountGoal = random.Next(cells.Length / 2, cells.Length + 2),
            Animals = [.. cast.Select(name => new AnimalRecord(name, Goal(), free.Dequeue(), Animals(), []))],
            Bridges = [.. spans.Select(cell => new PlacedRecord(Any(StageKinds.Bridges), cell))],
            Portals = Some(2, cell => new PortalSetRecord(new("PortalBlue", cell), new("PortalBlue", free.Dequeue()))),
            CollectableItems = Some(3, cell => new CollectableRecord(Food(), cell, random.Next(1, 2 + (share / 2)))),
            Obstacles = Some(1 + (cells.Length / 12), cell => new ObstacleRecord("Rock", cell)),
            Fences = [.. cells.Where(_ => random.Next(16) == 0).Select(cell => new PlacedRecord(Any(StageKinds.Fences), cell))],
        };

        bool IsInner(CellRecord cell) => cell.X > 0 && cell.Y > 0 && cell.X < width - 1 && cell.Y < height - 1;

        string Any(IReadOnlyList<string> kinds) => kinds[random.Next(kinds.Count)];

        int Goal() => random.Next(3) == 0 ? 0 : random.Next(2, share + 2);

        string Food() => random.Next(3) == 0 ? StageKinds.AnyFood : StageKinds.FoodOf(Any(cast));

        CellRecord[] Animals() =>
            [.. Enumerable.Range(0, random.Next(2) == 0 ? 1 : random.Next(1, 4)).Select(_ => free.Dequeue())];

        List<T> Some<T>(int most, Func<CellRecord, T> place)
        {
            var items = new List<T>();
            while (items.Count < most && free.Count >= 2 && random.Next(2) == 0)
            {
                items.Add(place(free.Dequeue()));
            }

            return items;
        }
    }
}
