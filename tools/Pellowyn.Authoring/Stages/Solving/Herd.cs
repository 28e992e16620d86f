namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>One species of a puzzle, in nodes.</summary>
/// <param name="Bit">Stands for the species in a set of owners.</param>
/// <param name="Goal">The length its path must have before food, or 0 for any.</param>
/// <param name="Bonus">For each node, what its food adds to the goal.</param>
internal sealed record Herd(int Bit, int Home, int[] Animals, int Goal, int[] Bonus)
{
    public int[] Roots { get; } = [Home, .. Animals];

    /// <summary>The steps that follow the last animal, which the search takes as given.</summary>
    public Tail? Tail { get; init; }

    /// <summary>Whether food can change how long the path must be.</summary>
    public bool Eats => Goal > 0 && Bonus.ContainsAnyExcept(0);

    /// <summary>
    /// Whether a player can draw the path. A path never outgrows its goal plus the food eaten so far, so the order of drawing
    /// matters: it starts at any root and grows at either end, from root to root. A tail can only follow a last stroke
    /// that runs away from the home.
    /// </summary>
    public bool CanDraw(int[] path)
    {
        var tried = new HashSet<(int, int)>();
        return Roots.Select(root => Array.IndexOf(path, root)).Any(start => Grows(start, start));

        bool Grows(int first, int last) =>
            last - first + 1 == path.Length
            || ((Tail is null || last < path.Length - 1)
                && tried.Add((first, last))
                && ((last < path.Length - 1 && NextRoot(first, last, 1) is { } later && Grows(first, later))
                    || (first > 0 && NextRoot(first, last, -1) is { } earlier && Grows(earlier, last))));

        int? NextRoot(int first, int last, int direction)
        {
            var room = Goal + path[first..(last + 1)].Sum(node => Bonus[node] - 1);
            for (var index = (direction > 0 ? last : first) + direction; room > 0; index += direction)
            {
                if (Roots.Contains(path[index]))
                {
                    return index;
                }

                room += Bonus[path[index]] - 1;
            }

            return null;
        }
    }
}
