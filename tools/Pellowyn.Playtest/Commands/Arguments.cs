/*
 * Turns the command line into HostOptions by taking an option and its value off the front,
 * changing a copy of the options and calling itself on the rest, so the last of a repeated option
 * wins. Arguments that fit no case, such as a seed that isn't a number, end in the usage text.
 */
using System.Globalization;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Playtest.Commands;

/// <summary>Reads the driver's command line.</summary>
internal static class Arguments
{
    private static readonly string Usage =
        $"Usage: [--data DIR] [--seed N] [--now 2026-05-04T12:00:00] | bench; then a command a line: {CommandList.Verbs}";

    public static HostOptions Parse(ReadOnlySpan<string> arguments, HostOptions options) => arguments switch
    {
        [] => options,
        ["--data", var folder, .. var rest] =>
            Parse(rest, options with { DataFolder = Directory.CreateDirectory(folder).FullName }),
        ["--seed", var text, .. var rest] when int.TryParse(text, CultureInfo.InvariantCulture, out var seed) =>
            Parse(rest, options with { Seed = seed }),
        ["--now", var text, .. var rest] when TryParseTime(text, out var now) =>
            Parse(rest, options with { Now = now }),
        _ => throw new PlaytestException(Usage),
    };

    /// <summary>
    /// A time without an offset is taken as local, and one with an offset is converted to local
    /// time.
    /// </summary>
    private static bool TryParseTime(string text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);
}
