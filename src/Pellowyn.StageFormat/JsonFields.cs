using System.Text.Json;

namespace Pellowyn.StageFormat;

/// <summary>The fields of one JSON object. A wrong type or an unknown field is an <see cref="InvalidDataException"/>.</summary>
internal sealed class JsonFields
{
    private readonly JsonElement _element;
    private readonly List<string> _asked = [];

    private JsonFields(JsonElement element) => _element = element;

    public static T Read<T>(JsonElement element, string name, Func<JsonFields, T> read)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Expected(name, "an object");
        }

        var fields = new JsonFields(element);
        var result = read(fields);
        fields.RefuseUnknown();
        return result;
    }

    public T Object<T>(string name, Func<JsonFields, T> read) => Read(Find(name), name, read);

    public IReadOnlyList<T> Objects<T>(string name, Func<JsonFields, T> read) => List(name, item => Read(item, name, read));

    public CellRecord Cell(string name) => ToCell(Find(name), name);

    public IReadOnlyList<CellRecord> Cells(string name) => List(name, item => ToCell(item, name));

    public int Number(string name) => Find(name) is var value && IsAbsent(value) ? 0 : ToNumber(value, name);

    public string Text(string name) => OptionalText(name) ?? throw Expected(name, "a text");

    public string? OptionalText(string name) => Find(name) switch
    {
        { ValueKind: JsonValueKind.String } value => value.GetString(),
        var value => IsAbsent(value) ? null : throw Expected(name, "a text"),
    };

    public bool Flag(string name, bool fallback = false) => Find(name) switch
    {
        { ValueKind: JsonValueKind.True or JsonValueKind.False } value => value.GetBoolean(),
        var value => IsAbsent(value) ? fallback : throw Expected(name, "true or false"),
    };

    private static bool IsAbsent(JsonElement value) => value.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null;

    private static int ToNumber(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw Expected(name, "a whole number");

    private static CellRecord ToCell(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2
            ? new CellRecord(ToNumber(value[0], name), ToNumber(value[1], name))
            : throw Expected(name, "a cell such as [2,3]");

    private static InvalidDataException Expected(string name, string what) => new($"expected {what} for {name}");

    private T[] List<T>(string name, Func<JsonElement, T> read)
    {
        var value = Find(name);
        if (value.ValueKind != JsonValueKind.Array)
        {
            return IsAbsent(value) ? [] : throw Expected(name, "an array");
        }

        var items = new T[value.GetArrayLength()];
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            items[index++] = read(item);
        }

        return items;
    }

    private JsonElement Find(string name)
    {
        if (_element.TryGetProperty(name, out var value))
        {
            _asked.Add(name);
        }

        return value;
    }

    private void RefuseUnknown()
    {
        if (_asked.Count == _element.GetPropertyCount())
        {
            return;
        }

        var extra = _element.EnumerateObject().First(field => !_asked.Remove(field.Name));
        throw new InvalidDataException($"unknown or repeated field \"{extra.Name}\"");
    }
}
