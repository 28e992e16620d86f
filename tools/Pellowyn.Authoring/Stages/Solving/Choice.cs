namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>One of two ways to go on: an edge is laid or not, or a node is a species' or not.</summary>
/// <param name="Place">The edge or the node.</param>
/// <param name="Owner">The bit of the species, or 0 for an edge.</param>
internal readonly record struct Choice(int Place, int Owner, bool Holds)
{
    public Choice Opposite => this with { Holds = !Holds };

    public static Choice Lay(int edge) => new(edge, 0, true);

    public static Choice Give(int node, int species) => new(node, species, true);
}
