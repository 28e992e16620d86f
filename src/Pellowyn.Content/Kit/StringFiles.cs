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
        var files = Codes.Skip(1).Select(code => ConfigValue.Read(PathOf(contentFolder, code))).ToList();
        var translations = files.ConvertAll(file => file.Fields((key, text) => (key, text)).ToDictionary());
        List<Locale> locales = [new(Codes[0], english)];
        for (var i = 0; i < files.Count; i++)
        {
            locales.Add(new Locale(Codes[i + 1], ReadTranslation(files[i], translations[i], englishFile, english, translations)));
        }

        return locales;
    }

    private static string PathOf(string contentFolder, string code) => Path.Combine(contentFolder, "strings", $"{code}.json");

    private static Dictionary<string, string> ReadTranslation(
        ConfigValue file,
        Dictionary<string, ConfigValue> texts,
        ConfigValue englishFile,
        IReadOnlyDictionary<string, string> english,
        IReadOnlyList<Dictionary<string, ConfigValue>> translations)
    {
        if (english.Keys.FirstOrDefault(key => !texts.ContainsKey(key)) is { } missing)
        {
            throw file.Missing(missing);
        }

        // Asked second, because while this file lacks an English key, a key that English lacks is most likely its misspelling.
        if (texts.Keys.FirstOrDefault(key => !english.ContainsKey(key)) is { } extra)
        {
            throw englishFile.Missing(extra);
        }

        return texts.ToDictionary(field => field.Key, field => ReadText(field.Value, english[field.Key], LostFromEnglish(field.Key)));

        // A placeholder that most translations hold and English lacks was lost from the English text.
        Func<string, ContentException?> LostFromEnglish(string key) => placeholder =>
            translations.Count(other => other.TryGetValue(key, out var text) && text.Text().Contains(placeholder)) * 2
                > translations.Count
                ? englishFile[key].Refused($"lacks \"{placeholder}\", which the translations have")
                : null;
    }

    private static string ReadText(ConfigValue value, string english, Func<string, ContentException?>? blameEnglish = null)
    {
        var text = value.Text();
        foreach (var match in Placeholder.EnumerateMatches(text))
        {
            var placeholder = text.Substring(match.Index, match.Length);
            if (placeholder.Length == 1 || !english.Contains(placeholder, StringComparison.Ordinal))
            {
                throw (placeholder.Length > 1 ? blameEnglish?.Invoke(placeholder) : null)
                    ?? value.Refused($"\"{placeholder}\" stands for nothing");
            }
        }

        return text;
    }
}
