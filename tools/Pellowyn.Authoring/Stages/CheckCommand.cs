/*
 * Has Shelf.ReadAll read and grade the files and Checker judge them before anything is printed,
 * then writes a table row for each shelf with stages, one line per finding and a verdict that
 * matches the returned flag.
 */
using Pellowyn.Authoring.Stages.Checking;

namespace Pellowyn.Authoring.Stages;

/// <summary>The <c>check</c> verb: prints the difficulty of each stage file, then every broken rule.</summary>
public static class CheckCommand
{
    /// <summary>True when no rule is broken.</summary>
    public static bool Run(string folder, TextWriter output)
    {
        var shelves = Shelf.ReadAll(folder);
        var findings = Checker.Check(shelves);
        output.WriteLine($"{"File",-18}{"Stages",7}{"Cells",7}{"Species",9}{"Easiest",9}{"Mean",7}{"Hardest",9}");
        // An empty shelf gets no row because averaging no counts throws; Checker has already seen
        // it.
        foreach (var shelf in shelves.Where(shelf => shelf.Entries.Count > 0))
        {
            var species = shelf.Entries.Average(entry => entry.Stage.Animals.Count);
            // Min and Max pass over null grades, so the column is blank only when no stage has
            // one.
            var easiest = shelf.Entries.Min(entry => entry.Difficulty);
            var hardest = shelf.Entries.Max(entry => entry.Difficulty);
            output.Write($"{shelf.File,-18}{shelf.Entries.Count,7}{shelf.MeanCells,7:F1}{species,9:F1}");
            output.WriteLine($"{easiest,9}{shelf.MeanDifficulty,7:F1}{hardest,9}");
        }

        foreach (var (subject, rule) in findings)
        {
            output.WriteLine($"{subject}: {rule}");
        }

        output.WriteLine(findings.Count == 0 ? "Every stage keeps every rule." : $"Broken rules: {findings.Count}");
        return findings.Count == 0;
    }
}
