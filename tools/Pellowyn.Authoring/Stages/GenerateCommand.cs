using Pellowyn.Authoring.Stages.Generation;
using Pellowyn.Engine;
using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages;

/// <summary>The <c>generate</c> verb: rewrites the stage files from the plan, keeping the hand-made stages as they are.</summary>
public static class GenerateCommand
{
    /// <summary>The seed of the stages in the repository.</summary>
    public const int ShippedSeed = 1;

    public static void Run(string folder, int seed, TextWriter output)
    {
        var plan = Plan.Create(seed);
        var generator = new Generator(seed, ReadHandMade(folder, plan));
        var made = generator.Run(plan, Workers.Count, done => output.Write($"\rGenerating: {100 * done / plan.Count}%"));
        output.WriteLine();
        foreach (var file in plan.Zip(made).GroupBy(pair => pair.First.File, pair => pair.Second))
        {
            var stages = file.SelectMany(batch => batch).ToList();
            Replace(Path.Combine(folder, file.Key), StageWriter.Write(stages));
            output.WriteLine($"{file.Key}: {stages.Count} stages");
        }
    }

    public static Dictionary<string, StageRecord> ReadHandMade(string folder, IEnumerable<Batch> plan)
    {
        var wanted =
            from batch in plan
            from order in batch.Orders
            where order.IsHandMade
            group order.Name by Path.Combine(folder, batch.File);
        var handMade = new Dictionary<string, StageRecord>();
        foreach (var names in wanted)
        {
            var stages = StageFile.Read(names.Key);
            foreach (var name in names)
            {
                handMade[name] = stages.FirstOrDefault(stage => stage.Name == name)
                    ?? throw new ContentException(names.Key, name, "this stage is made by hand, and it is missing");
            }
        }

        return handMade;
    }

    // The file is the only copy of its hand-made stages, so it is never left half written.
    private static void Replace(string path, string text)
    {
        var draft = path + ".tmp";
        File.WriteAllText(draft, text);
        File.Move(draft, path, overwrite: true);
    }
}
