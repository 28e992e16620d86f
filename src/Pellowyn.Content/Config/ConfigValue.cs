using System.Globalization;
using System.Text.Json;
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;

namespace Pellowyn.Content.Config;

/// <summary>
/// A value in a content file. It knows where it stands, so whatever is not as it is asked for is refused with a
/// <see cref="ContentException"/> that names the file and the place.
/// </summary>
public readonly struct ConfigValue(string file, string place, JsonElement element)
{
    private const int Largest = 100_000;

    /// <summary>The field of that name, which must be there.</summary>
    public ConfigValue this[string name] => Optional(name) ?? throw Missing(name);

    /// <summary>The top value of a file.</summary>
    public static ConfigValue Read(string file) => new(file, place: "", JsonFile.Read(file));

    public ConfigValue? Optional(string name) =>
        Expect(JsonValueKind.Object, "an object").TryGetProperty(name, out var value) ? Field(name, value) : null;

    /// <summary>Every field of an object, in the file's order.</summary>
    public List<T> Fields<T>(Func<string, ConfigValue, T> read)
    {
        List<T> items = [];
        HashSet<string> names = [];
        foreach (var field in Expect(JsonValueKind.Object, "an object").EnumerateObject())
        {
            var value = Field(field.Name, field.Value);
            items.Add(names.Add(field.Name) ? read(field.Name, value) : throw value.Refused("occurs twice"));
        }

        return items;
    }

    /// <summary>The items of an array, of which there must be at least so many.</summary>
    public List<T> List<T>(Func<ConfigValue, T> read, int atLeast = 1)
    {
        List<T> items = [];
        foreach (var item in Expect(JsonValueKind.Array, "an array").EnumerateArray())
        {
            items.Add(read(new ConfigValue(file, $"{place}[{items.Count}]", item)));
        }

        return items.Count >= atLeast ? items : throw Refused($"expected at least {atLeast} in the array");
    }

    /// <summary>The items of an array, no two of which may have the same key.</summary>
    public List<T> DistinctList<T, TKey>(Func<ConfigValue, T> read, Func<T, TKey> getKey)
    {
        HashSet<TKey> keys = [];
        return List(item => read(item) is var value && keys.Add(getKey(value))
            ? value
            : throw item.Refused($"{getKey(value)} occurs twice"));
    }

    public int Number(int min = 0, int max = Largest) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var number) && number >= min && number <= max
            ? number
            : throw Refused($"expected a whole number from {min} to {max}");

    public int Hour() => Number(max: 23);

    /// <summary>A time such as 0.25, which must be longer than none unless it may be zero.</summary>
    public float Seconds(bool zeroAllowed = false) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var seconds)
        && (seconds > 0 || (zeroAllowed && seconds == 0)) && seconds <= Largest
            ? seconds
            : throw Refused($"expected seconds {(zeroAllowed ? "from 0" : "more than 0")} up to {Largest}");

    public string Text() => Expect(JsonValueKind.String, "a text").GetString()!;

    /// <summary>A colour written like "#ffa531".</summary>
    public Color Color() =>
        Text() is ['#', .. { Length: 6 } digits] && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgb)
            ? Engine.Color.FromRgb(rgb)
            : throw Refused("expected a colour such as \"#ffa531\"");

    /// <summary>The key of a text that the languages have.</summary>
    public LocalizedString Localized() => Localizer.Current.Locales[0].Texts.ContainsKey(Text())
        ? new LocalizedString(Text())
        : throw Refused($"there is no text \"{Text()}\"");

    /// <summary>The one of the options that this text names.</summary>
    public T OneOf<T>(IEnumerable<T> options)
        where T : notnull
    {
        var name = Text();
        return options.Where(option => option.ToString() == name).ToList() is [var match, ..]
            ? match
            : throw Refused($"\"{name}\" is not one of {string.Join(", ", options)}");
    }

    public T OneOf<T>()
        where T : struct, Enum => OneOf(Enum.GetValues<T>());

    /// <summary>The error to throw when this value can't be used.</summary>
    public ContentException Refused(string reason) => new(file, place, reason);

    /// <summary>The error to throw when this object lacks a field.</summary>
    public ContentException Missing(string name) => Field(name, default).Refused("is missing");

    private ConfigValue Field(string name, JsonElement value) => new(file, place.Length == 0 ? name : $"{place}.{name}", value);

    private JsonElement Expect(JsonValueKind kind, string what) =>
        element.ValueKind == kind ? element : throw Refused($"expected {what}");
}
