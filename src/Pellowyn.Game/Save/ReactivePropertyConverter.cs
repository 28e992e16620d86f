using System.Text.Json;
using System.Text.Json.Serialization;
using Pellowyn.Engine.Async;

namespace Pellowyn.Save;

/// <summary>Writes an observable value bare, and reads a value of the wrong type as the default.</summary>
public sealed class ReactivePropertyConverter<T> : JsonConverter<ReactiveProperty<T>>
    where T : struct
{
    public override bool HandleNull => true;

    public override ReactiveProperty<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var element = JsonElement.ParseValue(ref reader);
        try
        {
            return new ReactiveProperty<T>(element.Deserialize<T>(options));
        }
        catch (JsonException)
        {
            return new ReactiveProperty<T>(default);
        }
    }

    public override void Write(Utf8JsonWriter writer, ReactiveProperty<T> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value.Value, options);
}
