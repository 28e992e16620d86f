using Pellowyn.Authoring.Stages.Checking;
using Pellowyn.Content.Stages;

namespace Pellowyn.Tests.Authoring.Stages;

/// <summary>The game's own stages, read and graded once for all tests.</summary>
internal static class Shipped
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content", "stages");

    public static IReadOnlyList<Shelf> Shelves { get; } = Shelf.ReadAll(Folder);

    public static IEnumerable<StageRecord> Stages => Shelves.SelectMany(shelf => shelf.Entries, (_, entry) => entry.Stage);

    public static StageRecord Stage(string name) => Stages.Single(stage => stage.Name == name);
}
