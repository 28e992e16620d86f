using System.Text.Json.Serialization;
using Pellowyn.Engine.Async;

namespace Pellowyn.Save;

/// <summary>A saved counter that its owner restarts each day.</summary>
public sealed class DailyLimit : IJsonOnDeserialized
{
    public ReactiveProperty<int> Count { get; init; } = new(0);

    /// <summary>The local time of the last change or restart.</summary>
    public DateTime Timestamp { get; set; }

    void IJsonOnDeserialized.OnDeserialized() => Count.Value = Counts.Clamp(Count.Value);
}
