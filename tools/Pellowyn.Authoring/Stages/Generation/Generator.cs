using System.Collections.Concurrent;
using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>Carries out a plan. Every stage has dice of its own, so the result doesn't depend on threads or timing.</summary>
/// <param name="handMade">The stages that are kept as they are, by name.</param>
public sealed class Generator(int seed, IReadOnlyDictionary<string, StageRecord> handMade)
{
    private const int SecondsStep = 10;

    /// <summary>The stages of each batch, in the plan's order.</summary>
    /// <param name="onProgress">Hears, from any thread, how many batches are done.</param>
    public IReadOnlyList<IReadOnlyList<StageRecord>> Run(IReadOnlyList<Batch> plan, int threads, Action<int> onProgress)
    {
        var taken = handMade.Values.Select(Shape.Of).ToHashSet();
        var made = new IReadOnlyList<StageRecord>[plan.Count];
        var done = 0;
        Parallel.ForEach(
            Partitioner.Create(0, plan.Count, 1),
            new ParallelOptions { MaxDegreeOfParallelism = threads },
            range =>
            {
                made[range.Item1] = Make(plan[range.Item1], taken);
                onProgress(Interlocked.Increment(ref done));
            });

        // Batches made side by side may have hit on the same small puzzle; the later one tries again.
        for (var index = 0; index < plan.Count; index++)
        {
            if (NewShapes(made[index]).Any(taken.Contains))
            {
                made[index] = Make(plan[index], taken);
            }

            taken.UnionWith(NewShapes(made[index]));
        }

        return made;
    }

    private static StageRecord Dress(StageRecord stage, Order order, int difficulty)
    {
        var isTimed = order.Recipe.Has(Mechanics.Timer);
        var seconds = Limits.CarefulSeconds(stage, difficulty);
        return stage with
        {
            Name = order.Name,
            Stars = order.Stars,
            Rewards = order.Reward is null ? [] : [order.Reward],
            Tutorial = stage.UseStepsCountGoal ? Curriculum.StepBudgetTutorial : null,
            UseTimer = isTimed,
            Timer = isTimed ? (seconds + SecondsStep - 1) / SecondsStep * SecondsStep : 0,
        };
    }

    private IEnumerable<string> NewShapes(IEnumerable<StageRecord> stages) =>
        stages.Where(stage => !handMade.ContainsKey(stage.Name)).Select(Shape.Of);

    private List<StageRecord> Make(Batch batch, HashSet<string> taken)
    {
        var stages = new List<StageRecord>();
        var floor = 0;
        foreach (var order in batch.Orders)
        {
            if (order.IsHandMade)
            {
                stages.Add(handMade[order.Name]);
                continue;
            }

            var random = new Random((int)order.Name.Aggregate(Hash.Mix(0, seed), (hash, letter) => Hash.Mix(hash, letter)));
            (var stage, floor) = new StageMaker(order.Recipe, random)
                .Make((draft, difficulty) => difficulty > floor && !taken.Contains(Shape.Of(draft)));
            stages.Add(Dress(stage, order, floor));
        }

        return stages;
    }
}
