namespace Pellowyn.Abstract;

/// <summary>Hands out a service, building it when it is first asked for.</summary>
public interface IProvider<out T>
{
    T Get();
}
