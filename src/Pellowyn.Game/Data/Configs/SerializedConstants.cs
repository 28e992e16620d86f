namespace Pellowyn.Data.Configs;

/// <summary>The constants that the content sets: the hour of the daily reset and a table of named texts.</summary>
public sealed class SerializedConstants
{
    public required int ResetHour { get; init; }

    public required IReadOnlyList<Constant<string>> StringConstants { get; init; }

    /// <summary>The first text with exactly that key, if any.</summary>
    public string? Get(string key) => StringConstants.FirstOrDefault(constant => constant.Key == key)?.Value;

    public sealed record Constant<T>(string Key, T Value);
}
