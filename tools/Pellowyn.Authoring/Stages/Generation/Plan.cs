namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>The orders for every stage in the game, in the order of the files.</summary>
public static class Plan
{
    /// <summary>The stages that the generator leaves as the files have them. Add a name here to take a stage over.</summary>
    public static IReadOnlyList<string> HandMade { get; } =
        [.. Curriculum.Lessons.Select(lesson => Curriculum.StageName(lesson.Level, lesson.Stage))];

    public static IReadOnlyList<Batch> Create(int seed)
    {
        var random = new Random(seed);
        return [.. new ChapterPlanner(random).Batches(), .. new PoolPlanner(random).Batches()];
    }
}
