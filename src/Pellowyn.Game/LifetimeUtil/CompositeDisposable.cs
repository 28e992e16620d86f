using System.Collections;

namespace Pellowyn.LifetimeUtil;

/// <summary>A bag of disposables that end together; what is added after that is disposed at once.</summary>
/// <remarks>Items are always disposed outside the lock, so an item may use the bag while it is being disposed.</remarks>
public sealed class CompositeDisposable : ICollection<IDisposable>, ICancelable
{
    private const int ShrinkThreshold = 64;

    private readonly Lock _gate = new();
    private readonly List<IDisposable> _disposables;

    public CompositeDisposable()
        : this(capacity: 0)
    {
    }

    public CompositeDisposable(int capacity) => _disposables = new List<IDisposable>(capacity);

    public CompositeDisposable(params IEnumerable<IDisposable> disposables)
    {
        ArgumentNullException.ThrowIfNull(disposables);
        _disposables = [.. disposables];
    }

    public bool IsDisposed { get; private set; }

    public int Count => _disposables.Count;

    public bool IsReadOnly => false;

    public void Add(IDisposable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        lock (_gate)
        {
            if (!IsDisposed)
            {
                _disposables.Add(item);
                return;
            }
        }

        item.Dispose();
    }

    /// <summary>Takes the item out of the bag and disposes it.</summary>
    public bool Remove(IDisposable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        lock (_gate)
        {
            if (!_disposables.Remove(item))
            {
                return false;
            }

            if (_disposables.Capacity > ShrinkThreshold && _disposables.Count < _disposables.Capacity / 2)
            {
                _disposables.Capacity /= 2;
            }
        }

        item.Dispose();
        return true;
    }

    /// <summary>Disposes the items in the order they were added; the bag stays usable.</summary>
    public void Clear()
    {
        IDisposable[] items;
        lock (_gate)
        {
            items = [.. _disposables];
            _disposables.Clear();
        }

        foreach (var item in items)
        {
            item.Dispose();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            IsDisposed = true;
        }

        Clear();
    }

    public bool Contains(IDisposable item) => Snapshot().Contains(item);

    public void CopyTo(IDisposable[] array, int arrayIndex) => Snapshot().CopyTo(array, arrayIndex);

    public IEnumerator<IDisposable> GetEnumerator() => Snapshot().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private List<IDisposable> Snapshot()
    {
        lock (_gate)
        {
            return [.. _disposables];
        }
    }
}
