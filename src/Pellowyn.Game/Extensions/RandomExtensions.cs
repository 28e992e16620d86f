using Pellowyn.Engine;

namespace Pellowyn.Extensions;

/// <summary>Draws from lists, made with the run's shared generator.</summary>
public static class RandomExtensions
{
    /// <summary>Picks an item and removes it from the list.</summary>
    public static T TakeRandom<T>(this List<T> items)
    {
        var index = Dice.Range(0, items.Count);
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }

    /// <summary>Picks that many items, one after another, and removes them from the list.</summary>
    public static List<T> TakeRandom<T>(this List<T> items, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => items.TakeRandom())];
}
