using Pellowyn.Content.Field;
using Pellowyn.Content.UI.Meta;
using Pellowyn.Data.Configs;

namespace Pellowyn.Content.Core;

/// <summary>The four settings of the farm.</summary>
public sealed class SceneryTemplates(PellowynGame game)
{
    private static readonly string[] Names = ["meadow", "orchard", "lakeside", "snow"];

    /// <summary>The settings in the order the levels take them.</summary>
    public IReadOnlyList<LevelBackground> Settings => Array.ConvertAll(Names, name => new LevelBackground
    {
        BackgroundPrefabs = [BackdropTemplates.Board(name)],
        MenuBackgroundPrefabs = [new MenuBackgroundTemplate(game).Of(name)],
        GameplayPrefab = game.Templates.Level.Gameplay,
    });
}
