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
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new ReactivePropertyConverter<int>(), new ReactivePropertyConverter<bool>() },
    };

    private static readonly HashSet<string> Members =
        [.. Options.GetTypeInfo(typeof(PlayerModel)).Properties.Select(member => member.Name)];

    public static byte[] Write(PlayerModel data) => JsonSerializer.SerializeToUtf8Bytes(data, Options);

    /// <summary>Reads a record, and adds the entries that had to be dropped to <paramref name="losses"/>.</summary>
    /// <exception cref="JsonException">The text holds no usable record.</exception>
    public static PlayerModel Read(string text, AnimalConfig animalConfig, List<string> losses)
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

            data = record.Deserialize<PlayerModel>(Options);
        }
        catch (InvalidOperationException error)
        {
            // The reader's way of refusing a null for a list or a part of the record.
            throw new JsonException(error.Message, error);
        }

        if (data is null || !data.HasNoGaps())
        {
            throw new JsonException("A null stands where a record belongs.");
        }

        data.ResolveNames(animalConfig, losses);
        return data;
    }
}
