/*
 * Reads the stage files in curriculum order, which Checker relies on, and averages their grades
 * and board sizes.
 */
using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Checking;

/// <summary>The graded stages of one file.</summary>
public sealed record Shelf(string File, IReadOnlyList<Entry> Entries)
{
    /// <summary>
    /// Ungraded stages are left out of the mean, which is null if none has a grade.
    /// </summary>
    public double? MeanDifficulty => Entries.Average(entry => entry.Difficulty);

    /// <summary>
    /// An empty file gives 0 instead of throwing.
    /// </summary>
    public double MeanCells => Entries.Select(entry => entry.Stage.Width * entry.Stage.Height).DefaultIfEmpty().Average();

    /// <summary>The chapters in order, then the pools.</summary>
    public static IReadOnlyList<Shelf> ReadAll(string folder) =>
    [
        .. Curriculum.Files.Select(file => new Shelf(
            file,
            [.. StageFile.Read(Path.Combine(folder, file)).InParallel().Select(Entry.Graded)])),
    ];
}
