using Pellowyn.Authoring.Stages;
using Pellowyn.Authoring.Stages.Generation;
using Pellowyn.StageFormat;

namespace Pellowyn.Tests.Authoring.Stages;

public sealed class GeneratorTests
{
    // Levels 1 to 4 hold lessons, and boards so small that two batches may hit on the same one.
    private static readonly IReadOnlyList<Batch> FirstLevels = [.. Plan.Create(GenerateCommand.ShippedSeed).Take(4)];

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void MakesTheShippedStagesAgainOnAnyNumberOfThreads(int threads)
    {
        var made = Generate(GenerateCommand.ShippedSeed, threads);

        Assert.Equal(Shipped.Stages.Take(made.Count).Select(StageWriter.Write), made);
    }

    // A change to the solver can change a grade, and with it a stage, anywhere.
    [Fact]
    [Trait("Category", "Long")]
    public void GenerateWritesEveryShippedFileAgain()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        foreach (var file in Curriculum.Files)
        {
            var handMade = Shipped.In(file).Where(stage => Plan.HandMade.Contains(stage.Name));
            File.WriteAllText(Path.Combine(folder, file), StageWriter.Write(handMade));
        }

        GenerateCommand.Run(folder, GenerateCommand.ShippedSeed, TextWriter.Null);

        var written = Read(folder);
        Directory.Delete(folder, recursive: true);
        Assert.Equal(Read(Shipped.Folder), written);

        static List<string> Read(string folder) =>
            [.. Curriculum.Files.SelectMany(file => File.ReadLines(Path.Combine(folder, file)))];
    }

    [Fact]
    public void AnotherSeedChangesAllButTheHandMadeStages()
    {
        var made = Generate(GenerateCommand.ShippedSeed + 1, threads: 2);

        Assert.All(Shipped.Stages.Zip(made), pair =>
            Assert.Equal(Plan.HandMade.Contains(pair.First.Name), StageWriter.Write(pair.First) == pair.Second));
    }

    private static List<string> Generate(int seed, int threads)
    {
        var generator = new Generator(seed, GenerateCommand.ReadHandMade(Shipped.Folder, FirstLevels));
        return [.. generator.Run(FirstLevels, threads, _ => { }).SelectMany(batch => batch).Select(StageWriter.Write)];
    }
}
