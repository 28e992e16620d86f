using System.Text.Json;

namespace Pellowyn.Engine;

/// <summary>Reads the content's JSON, and refuses with a <see cref="ContentException"/> what is missing or is none.</summary>
public static class JsonFile
{
    public static JsonElement Read(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw ContentException.Unreadable(path, error);
        }
    }

    /// <param name="source">Stands for the file in a failure.</param>
    public static JsonElement Parse(string json, string source)
    {
        try
        {
            return JsonElement.Parse(json);
        }
        catch (JsonException error)
        {
            throw new ContentException(source, $"line {error.LineNumber + 1}", "not valid JSON", error);
        }
    }
}
