using Pellowyn.Content.Stages;

namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>What a stage asks for, in terms of its graph.</summary>
internal sealed class Puzzle
{
    public Puzzle(StageRecord stage)
    {
        Graph = new BoardGraph(stage);
        Herds = [.. stage.Animals.Select((animal, index) => ToHerd(stage, animal, index))];
        FillsAllCells = stage.UseAllCellsGoal;
        StepBudget = stage.UseStepsCountGoal ? stage.StepsCountGoal : null;
        HerdsWithGoals = Herds.Where(herd => herd.Goal > 0).Sum(herd => herd.Bit);
        HerdOfAnimal = new Herd?[Graph.NodeCount];
        foreach (var herd in Herds)
        {
            Array.ForEach(herd.Animals, animal => HerdOfAnimal[animal] = herd);
        }
    }

    public BoardGraph Graph { get; }

    public Herd[] Herds { get; }

    /// <summary>For each node, the species of the animal that stands there.</summary>
    public Herd?[] HerdOfAnimal { get; }

    public bool FillsAllCells { get; }

    public int? StepBudget { get; }

    /// <summary>The bits of the species that have a length goal.</summary>
    public int HerdsWithGoals { get; }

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
