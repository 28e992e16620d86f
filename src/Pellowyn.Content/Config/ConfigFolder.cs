using System.Text.Json;
using Pellowyn.Engine;

namespace Pellowyn.Content.Config;

/// <summary>The folder of tuning files.</summary>
public sealed class ConfigFolder(string contentFolder)
{
    /// <summary>The top value of the file of that name, given without its extension.</summary>
    /// <exception cref="ContentException">The file is missing or is not JSON.</exception>
    public ConfigValue Read(string name)
    {
        var file = Path.Combine(contentFolder, "config", $"{name}.json");
        try
        {
            return new ConfigValue(file, place: "", JsonElement.Parse(File.ReadAllText(file)));
        }
        catch (JsonException error)
        {
            throw new ContentException(file, $"line {error.LineNumber + 1}", "not valid JSON", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "", $"can't be read ({error.Message})", error);
        }
    }
}
