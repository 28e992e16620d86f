using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Pellowyn.Data.Configs;

namespace Pellowyn.Save;

/// <summary>The text of the save file: the record as one line of JSON.</summary>
internal static class SaveFormat
{
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
        Converters = { new ReactivePropertyConverter<int>(), new ReactivePropertyConverter<bool>() },
    };

    private static readonly JsonTypeInfo Record = Options.GetTypeInfo(typeof(PlayerModel));

    private static readonly HashSet<string> Members = [.. Record.Properties.Select(member => member.Name)];

    public static byte[] Write(PlayerModel data) => JsonSerializer.SerializeToUtf8Bytes(data, Options);

    /// <summary>
    /// Reads a record, and adds to <paramref name="losses"/> what had to be left out because the game never writes it so,
    /// and the names it doesn't know. A record read with losses is damaged; one that only lacks members is not.
    /// </summary>
    /// <exception cref="JsonException">The text holds no usable record.</exception>
    public static PlayerModel Read(string text, AnimalConfig animalConfig, GachaConfig gachaConfig, List<string> losses)
    {
        PlayerModel? data;
        try
        {
            using var document = JsonDocument.Parse(text);
            var record = document.RootElement;

            // Not even a new game is saved without them, so such a record was lost, not begun.
            if (record.ValueKind == JsonValueKind.Object
                && !record.EnumerateObject().Any(member => Members.Contains(member.Name)))
            {
                throw new JsonException("The record holds none of its members.");
            }

            data = RecordShape.Keep(record, Record, losses).Deserialize<PlayerModel>(Options);
        }
        catch (InvalidOperationException error)
        {
            // The reader's way of refusing what the shape let through.
            throw new JsonException(error.Message, error);
        }

        if (data is null)
        {
            throw new JsonException("The file holds no record.");
        }

        data.ResolveNames(animalConfig, gachaConfig, losses);
        return data;
    }
}
