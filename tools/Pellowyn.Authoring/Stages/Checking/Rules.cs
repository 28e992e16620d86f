namespace Pellowyn.Authoring.Stages.Checking;

internal static class Rules
{
    public static IEnumerable<string> Broken(params (bool Holds, string Rule)[] rules) =>
        rules.Where(rule => !rule.Holds).Select(rule => rule.Rule);

    /// <summary>Lays broken rules at the door of a stage or a file.</summary>
    public static IEnumerable<Finding> By(this IEnumerable<string> broken, string subject) =>
        broken.Select(rule => new Finding(subject, rule));
}
