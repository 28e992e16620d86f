using System.Text.RegularExpressions;
using Pellowyn.Content.Config;
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;

namespace Pellowyn.Content.Kit;

/// <summary>Reads the game's languages: one flat JSON object of key and text for each.</summary>
public static partial class StringFiles
{
    private static readonly string[] Codes = ["en", "de", "es", "ru", "ja"];

    /// <summary>A "{0}", "{name}" or "{0:format}", or else a brace that belongs to none.</summary>
    [GeneratedRegex(@"\{\w+\}|\{\d+:[^{}]+\}|[{}]")]
    private static partial Regex Placeholder { get; }

    /// <summary>The locales in the order the language list shows them, English first.</summary>
    /// <exception cref="ContentException">A file is broken, or its keys or placeholders don't match the English ones.</exception>
    public static IReadOnlyList<Locale> Load(string contentFolder)
    {
        List<Locale> locales = [];
        foreach (var code in Codes)
        {
            var file = ConfigValue.Read(Path.Combine(contentFolder, "strings", $"{code}.json"));
            locales.Add(new Locale(code, ReadTexts(file, english: locales.FirstOrDefault()?.Texts)));
        }

        return locales;
    }

    private static Dictionary<string, string> ReadTexts(ConfigValue file, IReadOnlyDictionary<string, string>? english)
    {
        var texts = file
            .Fields((key, text) => (key, ReadText(text, english is null ? text.Text() : english.GetValueOrDefault(key))))
            .ToDictionary();
        return english?.Keys.FirstOrDefault(key => !texts.ContainsKey(key)) is { } missing ? throw file.Missing(missing) : texts;
    }

    private static string ReadText(ConfigValue value, string? english)
    {
        if (english is null)
        {
            throw value.Refused("English has no such text");
        }

        var text = value.Text();
        foreach (var match in Placeholder.EnumerateMatches(text))
        {
            var placeholder = text.Substring(match.Index, match.Length);
            if (placeholder.Length == 1 || !english.Contains(placeholder, StringComparison.Ordinal))
            {
                throw value.Refused($"\"{placeholder}\" stands for nothing");
            }
        }

        return text;
    }
}
