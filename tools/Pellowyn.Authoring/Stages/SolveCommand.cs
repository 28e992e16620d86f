using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.Content.Stages;

namespace Pellowyn.Authoring.Stages;

/// <summary>The <c>solve</c> verb: prints a line of JSON for each stage of a file.</summary>
public static class SolveCommand
{
    public static void Run(string file, TextWriter output)
    {
        foreach (var stage in StageFile.Read(file))
        {
            output.WriteLine(StageWriter.WriteAnswer(stage, Solver.Solve(stage)));
        }
    }
}
