using Pellowyn.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.LifetimeUtil;
using Pellowyn.Stars.Abstract;
using Pellowyn.UI.Abstract;

namespace Pellowyn.GameRuntime;

/// <summary>Fills the gameplay scene for the stage in play: its board, its screens, its tutorial and its way out.</summary>
public sealed class StageScene
{
    public required CurrentLevel CurrentLevel { private get; init; }

    public required BackgroundConfig BackgroundConfig { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<IStarsService> StarsProvider { private get; init; }

    /// <summary>Whether a pass is celebrated; other stages move on by themselves.</summary>
    private bool EndsInVictory => CurrentLevel.Stage.Stars > 0
        || (CurrentLevel.Mode == LevelMode.TimeRush && CurrentLevel.Index.Stage + 1 == CurrentLevel.Level.Stages.Count);

    /// <summary>Ends when the stage is ready to be played.</summary>
    /// <param name="stageLifetime">Owns what must end when the stage is left.</param>
    public ValueTask Build(ILifetime stageLifetime)
    {
        CreateScreens();
        if (EndsInVictory)
        {
            PrepareVictory();
        }

        return default;
    }

    private void CreateScreens()
    {
        var uiService = UIProvider.Get();
        uiService.CreateUI();
        if (BackgroundConfig.GetBackground().GetGameplayPrefab()?.Instantiate(uiService.Canvas.SceneObject) is { } screen)
        {
            screen.SceneObject.SiblingIndex = 0;
            uiService.RegisterView(screen);
        }
    }

    private void PrepareVictory()
    {
        // The stars service hears of a pass only once it has been built.
        StarsProvider.Get();
    }
}
