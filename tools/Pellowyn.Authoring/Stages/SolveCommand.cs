using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages;

/// <summary>The <c>solve</c> verb: prints a line of JSON for each stage of a file.</summary>
public static class SolveCommand
{
    public static void Run(string file, TextWriter output)
    {
        foreach (var stage in StageFile.Read(file, solved: false))
        {
            var solutions = Solver.Solve(stage);
            output.WriteLine(StageWriter.WriteAnswer(stage, solutions.Count, solutions.Take(1).SelectMany(solution => solution.Paths)));
        }
    }
}
