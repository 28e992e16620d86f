using System.Text.Json;
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;

namespace Pellowyn.Content.Kit;

/// <summary>Reads the game's languages: one flat JSON object of key and text for each.</summary>
public static class StringFiles
{
    private static readonly string[] Codes = ["en", "de", "es", "ru", "ja"];

    /// <summary>The locales in the order the language list shows them, English first.</summary>
    /// <exception cref="ContentException">A file is broken or its keys differ from the English ones.</exception>
    public static IReadOnlyList<Locale> Load(string contentFolder)
    {
        List<Locale> locales = [];
        foreach (var code in Codes)
        {
            var file = Path.Combine(contentFolder, "strings", $"{code}.json");
            locales.Add(new Locale(code, Read(file)));
            var (english, own) = (locales[0].Texts.Keys, locales[^1].Texts.Keys);
            if (english.Except(own).Concat(own.Except(english)).FirstOrDefault() is { } key)
            {
                throw new ContentException(file, key, "the key must be in every language or in none");
            }
        }

        return locales;
    }

    private static Dictionary<string, string> Read(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new ContentException(file, "", "must hold an object of key and text");
            }

            Dictionary<string, string> texts = [];
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String || !texts.TryAdd(entry.Name, entry.Value.GetString()!))
                {
                    throw new ContentException(file, entry.Name, "must occur once and be a text");
                }
            }

            return texts;
        }
        catch (JsonException exception)
        {
            throw new ContentException(file, $"line {exception.LineNumber + 1}", "is not valid JSON", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "", "can't be read", exception);
        }
    }
}
