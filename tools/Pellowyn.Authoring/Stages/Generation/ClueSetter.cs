/*
 * Alternates between solving a draft stage and adding one clue against a rival solution, until the
 * solver returns only the intended one. TryMakeUnique drives the loop: AddCompany varies the
 * start, then AddGoal, AddFence and AddAnimal are tried in that order, and Finish checks the
 * result against the recipe and removes idle fences. Stages are copied with each change, while the
 * random source is shared and advances with each draw, so reordering the draws changes what a seed
 * produces.
 */
using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>
/// Makes a stage's stored solution its only one. Each rival that the solver finds is answered with a goal, a fence or another
/// animal that rules it out; in the end the fences that later clues made idle are taken away again.
/// </summary>
internal sealed class ClueSetter(Recipe recipe, Random random)
{
    private const long Patience = 2000;
    private const int CellsPerFence = 8;
    private const int MostFencesWithBudget = 3;
    private const int FewestFences = 2;
    private const int FewestGoals = 2;
    private const int MostGoals = 3;

    /// <summary>
    /// A board of 36 cells may have 4 fences, since the division rounds down; with a step budget
    /// the limit is 3 whatever the area.
    /// </summary>
    private int MostFences => recipe.Has(Mechanics.StepBudget) ? MostFencesWithBudget : recipe.Area / CellsPerFence;

    /// <summary>The stage with its clues, or null when the recipe's mechanics don't suffice or aren't needed.</summary>
    public StageRecord? TryMakeUnique(StageRecord stage)
    {
        // Read once, because clues change goals, animal positions, fences and food but leave each
        // stored path as it is.
        var intended = Solution.StoredIn(stage);
        // The loop ends without a stage when no clue can be added or the solver returns no
        // solutions. It can't run forever, as goals, fences and animals each have an upper limit.
        for (var draft = AddCompany(stage); draft is not null && Solver.TrySolve(draft, Patience) is [_, ..] solutions;)
        {
            if (solutions.FirstOrDefault(solution => !solution.IsSameAs(intended)) is not { } rival)
            {
                return Finish(draft);
            }

            draft = AddGoal(draft, rival) ?? AddFence(draft, rival) ?? AddAnimal(draft, rival);
        }

        return null;
    }

    /// <summary>
    /// Two cells in a row that aren't neighbours, as in a jump between portals, have no border in
    /// common and are dropped.
    /// </summary>
    private static IEnumerable<Border> Steps(Solution solution) => solution.Paths
        .SelectMany(path => path.Zip(path.Skip(1)))
        .Where(step => step.First.DistanceTo(step.Second) == 1)
        .Select(step => Border.Between(step.First, step.Second));

    /// <summary>
    /// The old record must be the one now in the stage. An outdated copy equals none of them, and
    /// the change would be lost without an error.
    /// </summary>
    private static StageRecord Replace(StageRecord stage, AnimalRecord old, AnimalRecord changed) =>
        stage with { Animals = [.. stage.Animals.Select(animal => animal == old ? changed : animal)] };

    /// <summary>
    /// Intersect keeps the order of the path, so the animals stay listed in the order they are
    /// reached: on path A B C D with an animal at D, adding B gives B, D.
    /// </summary>
    private static StageRecord WithAnimalAt(StageRecord stage, AnimalRecord animal, CellRecord cell) =>
        Replace(stage, animal, animal with
        {
            AnimalPositions = [.. animal.Solution.Intersect([.. animal.AnimalPositions, cell])],
        });

    /// <summary>
    /// Obstacles and fences aren't tested; callers pass only cells from a stored path.
    /// </summary>
    private static bool IsBare(StageRecord stage, CellRecord cell) =>
        stage.Bridges.All(bridge => bridge.Position != cell)
        && !stage.PortalCells().Contains(cell)
        && stage.CollectableItems.All(food => food.Position != cell)
        && stage.Animals.All(animal => animal.HomePosition != cell && !animal.AnimalPositions.Contains(cell));

    // Animals keep their distance from their own kind, so that no leg of a path is a single step.
    private static IEnumerable<CellRecord> RoomForAnimal(StageRecord stage, AnimalRecord animal) =>
        animal.AnimalPositions.Count == Limits.MostAnimals
            ? []
            : animal.Solution.Where(cell => IsBare(stage, cell)
                && !stage.IsBesideCrossing(cell)
                && animal.AnimalPositions.Append(animal.HomePosition).All(root => root.DistanceTo(cell) > 1));

    // Some species get a second animal from the start: a farm of single animals would look bare.
    private StageRecord AddCompany(StageRecord stage) =>
        random.Shuffled(stage.Animals).Take(random.Next(1 + (stage.Animals.Count / 2))).Aggregate(stage, (draft, animal) =>
            RoomForAnimal(draft, animal).ToList() is [_, ..] room ? WithAnimalAt(draft, animal, random.Pick(room)) : draft);

    private StageRecord? AddAnimal(StageRecord stage, Solution rival)
    {
        // The new animal stands on its species' stored path but off the rival's path for that
        // species, so the rival no longer reaches them all. This needs the rival's paths in the
        // same order as the stage's animals.
        var choices = stage.Animals
            .SelectMany((animal, index) => RoomForAnimal(stage, animal).Except(rival.Paths[index]).Select(cell => (animal, cell)))
            .ToList();
        if (choices.Count == 0)
        {
            return null;
        }

        var (chosen, position) = random.Pick(choices);
        return WithAnimalAt(stage, chosen, position);
    }

    private StageRecord? AddFence(StageRecord stage, Solution rival)
    {
        if (!recipe.Has(Mechanics.Fences) || stage.Fences.Count >= MostFences)
        {
            return null;
        }

        var features = stage.Bridges.Select(bridge => bridge.Position).Concat(stage.PortalCells()).ToHashSet();
        // Only borders that the rival crosses and the stored solution doesn't can be fenced, so
        // the intended paths stay open.
        var choices = Steps(rival)
            .Except(Steps(Solution.StoredIn(stage)))
            .Where(border => !features.Contains(border.Low) && !features.Contains(border.High))
            .ToList();
        if (choices.Count == 0)
        {
            return null;
        }

        // Fences look built, not strewn, where they continue one another.
        var fenced = stage.Fences.Select(Border.Of).ToList();
        // MaxBy takes the first of equals, so shuffling beforehand leaves ties to chance, as with
        // the first fence, when all borders score 0.
        var chosen = random.Shuffled(choices).MaxBy(border => fenced.Count(border.Meets));
        return stage with { Fences = [.. stage.Fences, chosen.ToFence()] };
    }

    private StageRecord? AddGoal(StageRecord stage, Solution rival)
    {
        // A goal tells the two solutions apart only where the rival's path for that species
        // differs in length from the stored one.
        var choices = stage.Animals
            .Where((animal, index) => animal.Goal == 0 && animal.Solution.Count != rival.Paths[index].Count)
            .ToList();
        if (!recipe.Has(Mechanics.Goals) || choices.Count == 0 || stage.Animals.Count(animal => animal.Goal > 0) == MostGoals)
        {
            return null;
        }

        var chosen = random.Pick(choices);
        return WithGoal(stage, chosen, recipe.Has(Mechanics.Food) ? FoodFor(stage, chosen) : []);
    }

    /// <summary>
    /// Food lengthens what the goal allows, so its bonus is taken off: a path of 12 cells with food
    /// worth 3 gets a goal of 9.
    /// </summary>
    private static StageRecord WithGoal(StageRecord stage, AnimalRecord animal, CollectableRecord[] food) =>
        Replace(stage, animal, animal with { Goal = animal.Solution.Count - food.Sum(item => item.StepsLimitIncrease) }) with
        {
            UseAnimalsGoals = true,
            CollectableItems = [.. stage.CollectableItems, .. food],
        };

    // The food lies within the bare goal's reach from the home, so that a hint can draw the path from there.
    private CollectableRecord[] FoodFor(StageRecord stage, AnimalRecord animal)
    {
        // The upper bound is exclusive: 12 cells give a bonus of 2 to 4, and fewer than 5 cells
        // always give 2.
        var bonus = random.Next(2, 3 + (animal.Solution.Count / 5));
        // With 12 cells and a bonus of 3, the food goes on the third to the ninth cell. If none of
        // them is bare there is no food, and the goal is the full length.
        var room = animal.Solution.Take(animal.Solution.Count - bonus).Skip(2).Where(cell => IsBare(stage, cell)).ToList();
        var kind = random.OneIn(5) ? StageKinds.AnyFood : StageKinds.FoodOf(animal.Animal);
        return room.Count == 0 ? [] : [new CollectableRecord(kind, random.Pick(room), bonus)];
    }

    private StageRecord? Finish(StageRecord stage)
    {
        // A stage can become unique before it has received a goal or food that the recipe asks
        // for, and is then given up.
        if (recipe.Has(Mechanics.Goals) != stage.UseAnimalsGoals || recipe.Has(Mechanics.Food) != stage.CollectableItems.Any())
        {
            return null;
        }

        // Extra goals equal the stored path lengths, so the intended solution still meets them.
        while (stage.UseAnimalsGoals && stage.Animals.Count(animal => animal.Goal > 0) < FewestGoals)
        {
            stage = WithGoal(stage, random.Pick([.. stage.Animals.Where(animal => animal.Goal == 0)]), []);
        }

        // The loop walks the list as it was at the start, but each test uses the stage as reduced
        // so far. Where either of two fences would do, the first goes and the second stays.
        foreach (var fence in stage.Fences)
        {
            var without = stage with { Fences = [.. stage.Fences.Where(other => other != fence)] };
            stage = Solver.Solve(without) is [_] ? without : stage;
        }

        // Counted after the removal, since a stage may have had enough fences only because of idle
        // ones. Recipes with a step budget are exempt.
        var isAboutFences = recipe.Has(Mechanics.Fences) && !recipe.Has(Mechanics.StepBudget);
        return isAboutFences && stage.Fences.Count < FewestFences ? null : stage;
    }
}
