using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>What a stage asks for, in terms of its graph.</summary>
internal sealed record Puzzle
{
    public Puzzle(StageRecord stage)
    {
        Graph = new BoardGraph(stage);
        Herds = [.. stage.Animals.Select((animal, index) => ToHerd(stage, animal, index))];
        MayStayEmpty = Array.ConvertAll(Graph.Kinds, kind => !stage.UseAllCellsGoal || kind == NodeKind.Deck);
        StepBudget = stage.UseStepsCountGoal ? stage.StepsCountGoal : null;
        Kin = new int[Graph.NodeCount][];
        foreach (var herd in Herds)
        {
            Array.ForEach(herd.Animals, animal => Kin[animal] = herd.Animals);
        }
    }

    public BoardGraph Graph { get; }

    public Herd[] Herds { get; init; }

    /// <summary>For the node of an animal, all the animals of its species.</summary>
    public int[]?[] Kin { get; }

    /// <summary>For each node, whether the stage can be passed without a path on it.</summary>
    public bool[] MayStayEmpty { get; private init; }

    public int? StepBudget { get; private init; }

    /// <summary>Whether a species of several animals is trusted to get at its food, however far off that lies.</summary>
    public bool IsLenient { get; init; }

    /// <summary>The species whose paths must come upon their food before they run out of steps.</summary>
    public Herd[] FindEaters() => Array.FindAll(Herds, herd => herd.Eats && (!IsLenient || herd.Animals.Length == 1));

    /// <summary>What is left to solve when the path of the species at this index is to end with a tail.</summary>
    public Puzzle WithTail(int index, Tail tail) => Excusing([tail]) with
    {
        Herds = [.. Herds[..index], Herds[index] with { Tail = tail }, .. Herds[(index + 1)..]],
        StepBudget = StepBudget - tail.Nodes.Length,
    };

    /// <summary>The same puzzle without the duty to cover the nodes of these tails.</summary>
    public Puzzle Excusing(IEnumerable<Tail> tails)
    {
        var excused = tails.SelectMany(tail => tail.Nodes).ToHashSet();
        return this with { MayStayEmpty = [.. MayStayEmpty.Select((may, node) => may || excused.Contains(node))] };
    }

    private Herd ToHerd(StageRecord stage, AnimalRecord animal, int index)
    {
        var bonus = new int[Graph.NodeCount];
        foreach (var food in stage.CollectableItems.Where(food => food.Feeds(animal.Animal)))
        {
            bonus[Graph.NodeAt(food.Position)] = food.StepsLimitIncrease;
        }

        var goal = stage.UseAnimalsGoals ? Math.Max(animal.Goal, 0) : 0;
        int[] animals = [.. animal.AnimalPositions.Select(Graph.NodeAt)];
        return new Herd(1 << index, Graph.NodeAt(animal.HomePosition), animals, goal, bonus);
    }
}
