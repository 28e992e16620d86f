using Pellowyn.Content.Core;
using Pellowyn.Content.Figures;
using Pellowyn.Content.Kit;
using Pellowyn.Content.Tutorial;
using Pellowyn.Content.UI.Gameplay;
using Pellowyn.Content.UI.Meta;
using Pellowyn.Content.UI.Settings;
using Pellowyn.Content.UI.Shop;
using Pellowyn.Content.UI.Victory;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI;

namespace Pellowyn.Content;

/// <summary>The visual templates, area by area. A template reads the game's assets only when a copy of it is built.</summary>
public sealed class Templates(PellowynGame game)
{
    public CoreTemplates Core { get; } = new(game);

    public FigureTemplates Figures { get; } = new(Media.Current.Art);

    public LevelTemplates Level { get; } = new(game);

    public TutorialTemplates Tutorials { get; } = new(game);

    public SceneryTemplates Scenery { get; } = new(game);

    public CachedRewardTemplate Counters { get; } = new(game.Providers.Vibration);

    /// <summary>The views that the UI service makes by their class.</summary>
    public IReadOnlyList<ITemplate<View>> Views =>
    [
        Level.Pause,
        Level.Defeat,
        new TutorialTemplate(game).View,
        new MainMenuTemplate(game).Menu,
        new ChaptersListTemplate(game).List,
        new SeriesTemplate(game).Daily,
        new SeriesTemplate(game).Weekly,
        new FairsTemplate(game).Screen,
        new SettingsTemplate(game).Screen,
        .. new VictoryTemplate(game).Views,
        new BestiaryTemplate(game).Screen,
        new ShopWrapperTemplate(game).Wrapper,
    ];
}
