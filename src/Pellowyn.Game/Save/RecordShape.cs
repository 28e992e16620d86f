using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Pellowyn.Save;

/// <summary>Keeps of a record that was read only what has the shape that the game writes, and names the rest.</summary>
/// <remarks>
/// The game writes every member of its records, so one that it never writes, a value of another type, or a null where it
/// writes none is damage, never a default. What only lacks members is whole: each takes its default.
/// </remarks>
internal static class RecordShape
{
    /// <summary>The record as far as it has the type's shape; what strays is added to <paramref name="damage"/>.</summary>
    /// <returns>None when the record itself strays.</returns>
    public static JsonNode? Keep(JsonElement record, JsonTypeInfo type, List<string> damage) =>
        TryKeep(record, type, mayBeNull: false, path: "", damage, out var kept) ? kept : null;

    private static bool TryKeep(
        JsonElement value, JsonTypeInfo type, bool mayBeNull, string path, List<string> damage, out JsonNode? kept)
    {
        kept = null;
        if (value.ValueKind == JsonValueKind.Null)
        {
            return mayBeNull || Stray(damage, path, "a null");
        }

        switch (type.Kind)
        {
            case JsonTypeInfoKind.Object when value.ValueKind == JsonValueKind.Object:
                kept = KeepMembers(value, type, path, damage);
                return true;
            case JsonTypeInfoKind.Dictionary when value.ValueKind == JsonValueKind.Object:
                kept = KeepEntries(value, type, path, damage);
                return true;
            case JsonTypeInfoKind.Enumerable when value.ValueKind == JsonValueKind.Array:
                kept = KeepElements(value, type, path, damage);
                return true;
            case JsonTypeInfoKind.None when Reads(value, type):
                kept = JsonValue.Create(value);
                return true;
            default:
                return Stray(damage, path, "of another type");
        }
    }

    private static JsonObject KeepMembers(JsonElement value, JsonTypeInfo type, string path, List<string> damage)
    {
        var kept = new JsonObject();
        foreach (var member in value.EnumerateObject())
        {
            var name = Within(path, member.Name);
            if (type.Properties.FirstOrDefault(property => property.Name == member.Name) is not { } property)
            {
                Stray(damage, name, "which the game never writes");
            }
            else if (kept.ContainsKey(member.Name))
            {
                Stray(damage, name, "a second time");
            }
            else if (TryKeep(
                member.Value, type.Options.GetTypeInfo(property.PropertyType), MayBeNull(property), name, damage, out var part))
            {
                kept[member.Name] = part;
            }
        }

        return kept;
    }

    private static JsonArray KeepElements(JsonElement value, JsonTypeInfo type, string path, List<string> damage)
    {
        var elementType = type.Options.GetTypeInfo(type.ElementType!);
        var kept = new JsonArray();
        foreach (var (index, element) in value.EnumerateArray().Index())
        {
            if (TryKeep(element, elementType, mayBeNull: false, $"{path}[{index}]", damage, out var part))
            {
                kept.Add(part);
            }
        }

        return kept;
    }

    /// <summary>Keeps a dictionary's entries; its keys are free, but for the names of a kind.</summary>
    private static JsonObject KeepEntries(JsonElement value, JsonTypeInfo type, string path, List<string> damage)
    {
        var elementType = type.Options.GetTypeInfo(type.ElementType!);
        var kinds = type.KeyType!.IsEnum ? Enum.GetNames(type.KeyType) : null;
        var kept = new JsonObject();
        foreach (var entry in value.EnumerateObject())
        {
            var name = Within(path, entry.Name);
            if (kinds is not null && !kinds.Contains(entry.Name))
            {
                Stray(damage, name, "which the game never writes");
            }
            else if (kept.ContainsKey(entry.Name))
            {
                Stray(damage, name, "a second time");
            }
            else if (TryKeep(entry.Value, elementType, mayBeNull: false, name, damage, out var part))
            {
                kept[entry.Name] = part;
            }
        }

        return kept;
    }

    /// <summary>Whether a plain value reads as the type just as the game writes it, so a number never as a text.</summary>
    private static bool Reads(JsonElement value, JsonTypeInfo type)
    {
        try
        {
            value.Deserialize(type);
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    // The game writes a null only for a text that may be none, such as a language not yet chosen.
    private static bool MayBeNull(JsonPropertyInfo property) =>
        property.PropertyType == typeof(string) && property.IsSetNullable;

    private static string Within(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    private static bool Stray(List<string> damage, string path, string how)
    {
        damage.Add($"{(path.Length == 0 ? "the record" : path)}, {how}");
        return false;
    }
}
