namespace Pellowyn.Authoring.Stages;

internal static class Workers
{
    /// <summary>Half the cores, so that the machine stays usable.</summary>
    public static int Count { get; } = Math.Max(1, Environment.ProcessorCount / 2);
}
