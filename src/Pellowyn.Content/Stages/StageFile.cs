using System.Text.Json;
using Pellowyn.Engine;

namespace Pellowyn.Content.Stages;

/// <summary>Reads stages from JSON, and refuses with a <see cref="ContentException"/> any that makes no board.</summary>
public static class StageFile
{
    /// <summary>Reads a file that holds an array of stages.</summary>
    public static IReadOnlyList<StageRecord> Read(string path)
    {
        using var document = Open(ReadText(path), path);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            throw new ContentException(path, "line 1", "expected an array of stages");
        }

        return [.. document.RootElement.EnumerateArray().Select((stage, index) => Load(stage, path, index))];
    }

    /// <summary>Reads one stage object; <paramref name="source"/> stands for the file in a failure.</summary>
    public static StageRecord Parse(string json, string source)
    {
        using var document = Open(json, source);
        return Load(document.RootElement, source, 0);
    }

    private static string ReadText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, "", $"can't be read ({failure.Message})", failure);
        }
    }

    private static JsonDocument Open(string json, string source)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException failure)
        {
            throw new ContentException(source, $"line {failure.LineNumber + 1}", "not valid JSON", failure);
        }
    }

    private static StageRecord Load(JsonElement element, string source, int index)
    {
        try
        {
            var stage = StageReader.Read(element);
            StageValidator.Validate(stage);
            return stage;
        }
        catch (InvalidDataException failure)
        {
            throw new ContentException(source, NameOf(element) ?? $"stage {index + 1}", failure.Message);
        }
        catch (InvalidOperationException failure)
        {
            // The parser lets a lone surrogate pass and objects only when the text is read.
            throw new ContentException(source, $"stage {index + 1}", "a text holds half a character", failure);
        }
    }

    private static string? NameOf(JsonElement stage) =>
        stage.ValueKind == JsonValueKind.Object
        && stage.TryGetProperty(nameof(StageRecord.Name), out var name)
        && name.ValueKind == JsonValueKind.String
            ? name.GetString()
            : null;
}
