using System.Text.Json;
using Pellowyn.Engine;

namespace Pellowyn.StageFormat;

/// <summary>Reads stages from JSON, and refuses with a <see cref="ContentException"/> any that makes no board.</summary>
/// <remarks>
/// A stage that is still being made, <c>solved: false</c>, may lack its solutions; those it has aren't held to the board.
/// Everything the game reads is finished, and its stored solutions must pass it.
/// </remarks>
public static class StageFile
{
    /// <summary>Reads a file that holds an array of stages.</summary>
    public static IReadOnlyList<StageRecord> Read(string path, bool solved = true) =>
        JsonFile.Read(path) is { ValueKind: JsonValueKind.Array } stages
            ? [.. stages.EnumerateArray().Select((stage, index) => Load(stage, path, index, solved))]
            : throw new ContentException(path, "line 1", "expected an array of stages");

    /// <summary>Reads one stage object; <paramref name="source"/> stands for the file in a failure.</summary>
    public static StageRecord Parse(string json, string source, bool solved = true) =>
        Load(JsonFile.Parse(json, source), source, 0, solved);

    private static StageRecord Load(JsonElement element, string source, int index, bool solved)
    {
        try
        {
            var stage = StageReader.Read(element);
            StageValidator.Validate(stage, solved);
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
