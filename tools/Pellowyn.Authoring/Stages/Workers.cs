namespace Pellowyn.Authoring.Stages;

internal static class Workers
{
    /// <summary>Half the cores, so that the machine stays usable.</summary>
    public static int Count { get; } = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Spreads a query over the workers; its results keep their order.</summary>
    public static ParallelQuery<T> InParallel<T>(this IEnumerable<T> items) =>
        items.AsParallel().AsOrdered().WithDegreeOfParallelism(Count);
}
