/*
 * Hands out node numbers in the order they were added, with a flag per node that is set just while
 * the node waits in the queue.
 */
namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>A first-in, first-out queue of nodes that holds each at most once.</summary>
internal sealed class Worklist(int nodeCount)
{
    private readonly Queue<int> _queue = new(nodeCount);
    private readonly bool[] _queued = new bool[nodeCount];

    public bool IsEmpty => _queue.Count == 0;

    public void Add(int node)
    {
        if (!_queued[node])
        {
            _queued[node] = true;
            _queue.Enqueue(node);
        }
    }

    public bool TryTake(out int node)
    {
        if (!_queue.TryDequeue(out node))
        {
            return false;
        }

        // Cleared on leaving, so that a node can be queued again while it is being worked on.
        _queued[node] = false;
        return true;
    }

    public void Clear()
    {
        _queue.Clear();
        Array.Clear(_queued);
    }
}
