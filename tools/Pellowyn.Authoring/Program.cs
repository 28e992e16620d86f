/*
 * Runs one authoring verb, chosen by matching the whole argument array, and turns its outcome into
 * an exit code. That is 0 when the verb is done, 1 for a failed check or a file or content error,
 * and 2 for arguments that fit no case. Paths are relative, so the working directory decides which
 * content folder is used.
 */
using System.Globalization;
using Pellowyn.Authoring.Sounds;
using Pellowyn.Authoring.Stages;
using Pellowyn.Engine;

const string Content = "content";
const string Usage = """
    Usage: Pellowyn.Authoring VERB (all but solve from the root of the repository)
      solve FILE        counts the solutions (0, 1, or 2 for more) of each stage in a JSON array, and prints one
      generate [SEED]   makes every stage but the hand-made ones anew
      check             holds the shipped stages against the rules, and prints their difficulty
      sounds            synthesises the music and the effects
    """;

var stages = Path.Combine(Content, "stages");
try
{
    switch (args)
    {
        case ["solve", var file]:
            SolveCommand.Run(file, Console.Out);
            return 0;
        // Without a content folder here the guard fails and the call ends in the usage text,
        // before any command has run.
        case ["generate"] when Directory.Exists(Content):
            GenerateCommand.Run(stages, GenerateCommand.ShippedSeed, Console.Out);
            return 0;
        // The invariant culture reads a seed alike on every machine; "abc" is no number and falls
        // through to the usage text.
        case ["generate", var text]
            when Directory.Exists(Content) && int.TryParse(text, CultureInfo.InvariantCulture, out var seed):
            GenerateCommand.Run(stages, seed, Console.Out);
            return 0;
        case ["check"] when Directory.Exists(Content):
            return CheckCommand.Run(stages, Console.Out) ? 0 : 1;
        case ["sounds"] when Directory.Exists(Content):
            SoundsCommand.Run(Content, Console.Out);
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ContentException)
{
    // Other kinds of exception aren't caught, so they still end the program with their stack
    // trace.
    Console.Error.WriteLine(exception.Message);
    return 1;
}
