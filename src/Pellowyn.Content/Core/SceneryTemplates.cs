using Pellowyn.Content.Kit;
using Pellowyn.Content.Menu;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Content.Core;

/// <summary>The four settings of the farm.</summary>
public sealed class SceneryTemplates(PellowynGame game)
{
    private static readonly string[] Names = ["meadow", "orchard", "lakeside", "snow"];

    /// <summary>The settings in the order the levels take them.</summary>
    public IReadOnlyList<LevelBackground> Settings => Array.ConvertAll(Names, name => new LevelBackground
    {
        BackgroundPrefabs = [Backdrop($"backdrops/{name}-board")],
        MenuBackgroundPrefabs = [new MenuBackgroundTemplate(game).Of(name)],
    });

    private static Template<Canvas> Backdrop(string sprite) => new("Backdrop", root =>
    {
        root.AsScreen().AddImage(sprite, Place.Fill());
        return root.Add(new Canvas { Layer = Layers.Backdrop });
    });
}
