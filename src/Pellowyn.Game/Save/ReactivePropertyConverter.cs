using System.Text.Json;
using System.Text.Json.Serialization;
using Pellowyn.Engine.Async;

namespace Pellowyn.Save;

/// <summary>Writes an observable value bare, and reads it only from a bare value of its type.</summary>
public sealed class ReactivePropertyConverter<T> : JsonConverter<ReactiveProperty<T>>
    where T : struct
{
    // A null comes to Read, which refuses it, and never stands for the property itself.
    public override bool HandleNull => true;

    /// <exception cref="JsonException">The value is not a bare one of the type, as the game never writes it so.</exception>
    public override ReactiveProperty<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new(JsonSerializer.Deserialize<T>(ref reader, options));

    public override void Write(Utf8JsonWriter writer, ReactiveProperty<T> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value.Value, options);
}
