namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>Food raises a path's limit only once it is eaten, so it is of no use out of the first root's reach.</summary>
internal sealed class FoodDeduction(Puzzle puzzle) : IDeduction
{
    private readonly Herd[] _eaters = puzzle.FindEaters();
    private readonly Forager _forager = new(puzzle.Graph);
    private readonly bool[] _inReach = new bool[puzzle.Graph.NodeCount];

    public void Apply(Sketch sketch)
    {
        for (var index = 0; index < _eaters.Length && sketch.IsSettled && !sketch.IsBroken; index++)
        {
            var herd = _eaters[index];
            if (!sketch.IsFinished(herd))
            {
                KeepInReach(sketch, herd);
            }
            else if (!herd.CanDraw(sketch.PathOf(herd)))
            {
                sketch.Break();
            }
        }
    }

    private void KeepInReach(Sketch sketch, Herd herd)
    {
        Array.Clear(_inReach);
        foreach (var root in herd.Roots)
        {
            foreach (var node in _forager.SetOut(sketch, herd, root) ? _forager.Reached : [])
            {
                _inReach[node] = true;
            }
        }

        for (var node = 0; node < _inReach.Length; node++)
        {
            if (!_inReach[node])
            {
                sketch.Restrict(node, ~herd.Bit);
            }
        }
    }
}
