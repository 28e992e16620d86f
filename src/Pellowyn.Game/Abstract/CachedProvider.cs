namespace Pellowyn.Abstract;

/// <summary>A provider whose service is built once and lives for the whole run.</summary>
public abstract class CachedProvider<T> : BaseProvider<T>
    where T : class
{
    private T? _service;

    public sealed override T Get() => _service ??= Create();

    protected abstract T Create();
}
