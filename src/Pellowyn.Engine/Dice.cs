namespace Pellowyn.Engine;

/// <summary>The run's one random generator, seeded by the host.</summary>
public static class Dice
{
    /// <summary>A uniform integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Runtime.Current.Random.Next(min, max);

    public static float Range(float min, float max) => min + ((max - min) * Runtime.Current.Random.NextSingle());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
