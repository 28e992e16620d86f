/*
 * Prepares a stage and arranges how it ends. Build creates the board, fits the camera, puts up the
 * screens and sets up either the victory or the automatic move to the next stage; a continuation
 * also waits for the entrance animations before the tutorial runs. MoveOn later hides the same
 * parts as blocking tasks and calls Continue, which loads what comes next.
 */
using System.Numerics;
using Pellowyn.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.Field;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Tutorial.Abstract;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Gameplay;
using Pellowyn.UI.Shop;
using Pellowyn.UI.Victory;

namespace Pellowyn.GameRuntime;

/// <summary>Fills the gameplay scene for the stage in play: its board, its screens, its tutorial and its way out.</summary>
public sealed class StageScene
{
    private const double MoveOnDelay = 1;

    public required CurrentLevel CurrentLevel { private get; init; }

    public required FieldEvents FieldEvents { private get; init; }

    public required BackgroundConfig BackgroundConfig { private get; init; }

    public required IProvider<IFieldService> FieldProvider { private get; init; }

    public required IProvider<ICameraService> CameraProvider { private get; init; }

    public required IProvider<ILoadingService> LoadingProvider { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<ITutorial?> TutorialProvider { private get; init; }

    public required VictoryFactory Victory { private get; init; }

    private FieldView Board => FieldProvider.Get().GetView();

    /// <summary>
    /// Relies on CreateScreens having registered the screen, so it must not be used before that.
    /// </summary>
    private GameplayView LevelScreen => UIProvider.Get().GetView<GameplayView>()!;

    private TutorialView? TutorialView => UIProvider.Get().GetView<TutorialView>();

    /// <summary>Whether a pass is celebrated; other stages move on by themselves.</summary>
    private bool EndsInVictory => CurrentLevel.Stage.Stars > 0
        || (CurrentLevel.Mode == LevelMode.TimeRush && CurrentLevel.Index.Stage + 1 == CurrentLevel.Level.Stages.Count);

    /// <summary>Ends when the stage is ready to be played.</summary>
    /// <param name="stageLifetime">Owns what must end when the stage is left.</param>
    public async ValueTask Build(ILifetime stageLifetime)
    {
        // Taken first, so that leaving at any point of the build cancels it. A token asked for
        // after the reset would belong to the next stage.
        var token = stageLifetime.GetLifetimeToken();
        FieldProvider.Get().CreateField();
        // The board must exist by now, since the camera is fitted to its measured size.
        CameraProvider.Get().AdaptCamera(new Vector2(Board.GetWidthInUnits(), Board.GetHeightInUnits()));
        CreateScreens();
        if (EndsInVictory)
        {
            Victory.Create(stageLifetime);
        }
        else
        {
            // Tied to the stage, or the handler of an earlier stage would fire as well and call
            // Continue a second time.
            FieldEvents.AnimalsFinishedRunning.Subscribe(() => MoveOn(token).Forget()).AddTo(stageLifetime);
        }

        var tutorial = TutorialProvider.Get();
        if (CurrentLevel.IsContinuation)
        {
            // The three animations run side by side. Without a tutorial view the default ValueTask
            // takes its place, which counts as completed.
            await Tasks.WhenAll(Board.Show(), LevelScreen.ShowElementsAfterLoading(), TutorialView?.Show() ?? default);
        }

        // The stage may have been left while it slid in.
        token.ThrowIfCancellationRequested();
        tutorial?.Run().Forget();
    }

    private async ValueTask MoveOn(CancellationToken token)
    {
        // Leaving the stage during this pause cancels the wait, so Continue isn't called for a
        // stage that is gone.
        await Wait.Seconds(MoveOnDelay, token);
        var loadingService = LoadingProvider.Get();
        // The hiding must be queued before Continue, because the load it starts keeps the new
        // scene back until these tasks have ended.
        loadingService.AddBlockingTask(Board.Hide());
        loadingService.AddBlockingTask(LevelScreen.HideElementsForLoading());
        loadingService.AddBlockingTask(TutorialView?.Hide() ?? default);
        loadingService.Continue();
    }

    private void CreateScreens()
    {
        var uiService = UIProvider.Get();
        uiService.CreateUI(typeof(PauseView), typeof(DefeatView), typeof(ShopWrapper));
        var screen = BackgroundConfig.GetBackground().GetGameplayPrefab().Instantiate(uiService.Canvas.SceneObject);
        // Puts the screen first among the children of the canvas, though it is created after the
        // other views.
        screen.SceneObject.SiblingIndex = 0;
        // The screen isn't made through CreateUI, so it is registered by hand for GetView to find.
        uiService.RegisterView(screen);
    }
}
