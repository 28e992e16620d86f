using Pellowyn.Authoring.Stages;
using Pellowyn.Playtest;
using Pellowyn.StageFormat;

namespace Pellowyn.Tests.Authoring.Stages;

/// <summary>The game's own stages, read once for all tests.</summary>
internal static class Shipped
{
    public static string Folder { get; } = Path.Combine(HeadlessGame.ContentFolder, "stages");

    public static IReadOnlyList<StageRecord> Stages { get; } = [.. Curriculum.Files.SelectMany(In)];

    public static IReadOnlyList<StageRecord> In(string file) => StageFile.Read(Path.Combine(Folder, file));

    public static StageRecord Stage(string name) => Stages.Single(stage => stage.Name == name);
}
