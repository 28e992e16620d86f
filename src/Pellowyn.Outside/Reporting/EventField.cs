namespace Pellowyn.Outside.Reporting;

/// <summary>A named value of an event: a text or a number.</summary>
public readonly record struct EventField
{
    public EventField(string name, string text) => (Name, Value) = (name, text);

    public EventField(string name, double number) => (Name, Value) = (name, number);

    public string Name { get; }

    public object Value { get; }
}
