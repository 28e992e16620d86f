using Pellowyn.Engine.Async;

namespace Pellowyn.Save;

/// <summary>Holds the record's counts between zero and the largest int, where gains and losses stop, not wrap.</summary>
public static class Counts
{
    /// <summary>The count with the amount added, held within the range.</summary>
    public static int Sum(int count, int amount) => (int)Math.Clamp((long)count + amount, 0, int.MaxValue);

    /// <summary>Adds the amount to the count, held within the range.</summary>
    public static void Add(ReactiveProperty<int> count, int amount) => count.Value = Sum(count.Value, amount);

    /// <summary>A count as it was read, brought into the range.</summary>
    internal static int Clamp(int count) => Math.Max(count, 0);
}
