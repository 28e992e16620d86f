namespace Pellowyn.Outside.Debugging;

/// <summary>A whole number that a tester sets in the console and the game reads.</summary>
public sealed class ConsoleVariable(string name, int defaultValue)
{
    public string Name { get; } = name;

    public int Value { get; set; } = defaultValue;
}
