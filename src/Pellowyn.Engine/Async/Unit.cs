namespace Pellowyn.Engine.Async;

/// <summary>The value of a stream that only says that something happened.</summary>
public readonly record struct Unit
{
    public static Unit Default => default;
}
