namespace Pellowyn.Abstract;

/// <summary>Base of every provider: it holds what the content sets for its service.</summary>
public abstract class BaseProvider<T> : IProvider<T>
{
    public abstract T Get();
}
