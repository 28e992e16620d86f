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
        var englishFile = ConfigValue.Read(PathOf(contentFolder, Codes[0]));
        var english = englishFile.Fields((key, text) => (key, ReadText(text, text.Text()))).ToDictionary();
        List<Locale> locales = [new(Codes[0], english)];
        foreach (var code in Codes.Skip(1))
        {
            locales.Add(new Locale(code, ReadTranslation(ConfigValue.Read(PathOf(contentFolder, code)), englishFile, english)));
        }

        return locales;
    }

    private static string PathOf(string contentFolder, string code) => Path.Combine(contentFolder, "strings", $"{code}.json");

    private static Dictionary<string, string> ReadTranslation(
        ConfigValue file, ConfigValue englishFile, IReadOnlyDictionary<string, string> english)
    {
        var texts = file.Fields((key, text) => (key, text)).ToDictionary();
        if (english.Keys.FirstOrDefault(key => !texts.ContainsKey(key)) is { } missing)
        {
            throw file.Missing(missing);
        }

        // Asked second, because while this file lacks an English key, a key that English lacks is most likely its misspelling.
        if (texts.Keys.FirstOrDefault(key => !english.ContainsKey(key)) is { } extra)
        {
            throw englishFile.Missing(extra);
        }

        return texts.ToDictionary(field => field.Key, field => ReadText(field.Value, english[field.Key]));
    }

    private static string ReadText(ConfigValue value, string english)
    {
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
