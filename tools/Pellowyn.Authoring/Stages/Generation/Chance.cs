/*
 * Adds draws to Random that take all their chance from the instance passed in, so its seed governs
 * them.
 */
namespace Pellowyn.Authoring.Stages.Generation;

internal static class Chance
{
    public static bool OneIn(this Random random, int odds) => random.Next(odds) == 0;

    /// <summary>
    /// The list must not be empty.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static T[] Shuffled<T>(this Random random, IEnumerable<T> items)
    {
        T[] shuffled = [.. items];
        random.Shuffle(shuffled);
        return shuffled;
    }
}
