using System.Text;
using System.Text.Json;
using Pellowyn.Playtest;

namespace Pellowyn.Tests.Game.Save;

/// <summary>A real save with one member name changed by a letter, beside the good backup that the game left with it.</summary>
public sealed class DamagedMemberTests(PlayedSave played) : IClassFixture<PlayedSave>
{
    [Fact]
    public void AMemberNameWithOneLetterChangedIsKeptAsideAndThePlayerGoesOnFromTheBackup()
    {
        // What the same start and saves make of the backup alone.
        var expected = Play(played.Backup, backup: null).Saved;
        var mutants = Mutants(played.Record);
        var faults = new string?[mutants.Count];

        Parallel.For(0, mutants.Count, index =>
        {
            var (name, text) = mutants[index];
            try
            {
                var (saved, keptAside, errors) = Play(text, played.Backup);
                faults[index] = (saved == expected, keptAside.SequenceEqual([text]), errors) switch
                {
                    (false, _, _) => $"{name}: what was saved is not the backup's progress",
                    (_, false, _) => $"{name}: the damaged file was not kept",
                    (_, _, [var error, ..]) => $"{name}: {error}",
                    _ => null,
                };
            }
            catch (PlaytestException error)
            {
                faults[index] = $"{name}: {error.Message}";
            }
        });

        Assert.True(mutants.Count > 50, $"Only {mutants.Count} names were changed.");
        Assert.True(faults.All(fault => fault is null), string.Join('\n', faults.OfType<string>()));
    }

    /// <summary>Starts a game on these files, lets it reach the menu, saves twice and ends it.</summary>
    private static (string Saved, string[] KeptAside, IReadOnlyList<string> Errors) Play(string save, string? backup)
    {
        using var game = new HeadlessGame();
        File.WriteAllText(game.SavePath, save);
        if (backup is not null)
        {
            File.WriteAllText(game.SavePath + ".bak", backup);
        }

        game.InMenu();
        game.Providers.Save.Get().Save();
        game.Providers.Save.Get().Save();
        var keptAside = Directory.GetFiles(game.Device.DataFolder, "save.damaged-*").Order().Select(File.ReadAllText);
        return (File.ReadAllText(game.SavePath), [.. keptAside], game.Log.Errors);
    }

    /// <summary>The record once for each member name, at any depth, with its last letter changed to the next one.</summary>
    /// <remarks>The entries of a list share their names, so only those of the first entry are changed.</remarks>
    private static List<(string Name, string Text)> Mutants(string record)
    {
        List<(string Name, string Text)> mutants = [];
        var text = Encoding.UTF8.GetBytes(record);
        var reader = new Utf8JsonReader(text);
        List<(bool IsList, int Entries)> open = [];
        while (reader.Read())
        {
            if (open is [.., (true, var entries)] && reader.TokenType is not (JsonTokenType.EndArray or JsonTokenType.EndObject))
            {
                open[^1] = (true, entries + 1);
            }

            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    open.Add((reader.TokenType == JsonTokenType.StartArray, 0));
                    break;
                case JsonTokenType.EndObject or JsonTokenType.EndArray:
                    open.RemoveAt(open.Count - 1);
                    break;
                case JsonTokenType.PropertyName when !open.Any(container => container is (true, > 1)):
                    var name = reader.GetString()!;
                    var last = (int)reader.TokenStartIndex + Encoding.UTF8.GetByteCount(name);
                    var mutant = (byte[])text.Clone();
                    mutant[last] = (byte)(text[last] is (byte)'z' or (byte)'Z' ? text[last] - 25 : text[last] + 1);
                    mutants.Add((name, Encoding.UTF8.GetString(mutant)));
                    break;
            }
        }

        return mutants;
    }
}
