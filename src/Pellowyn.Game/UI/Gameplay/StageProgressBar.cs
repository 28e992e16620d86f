/*
 * Builds one mark per stage of the current level and fills the bar to the position of the first
 * stage not yet cleared. When the stage in play is passed, the same view model that its mark
 * watches is updated, and the bar grows to the next mark. The marks' laid-out positions are the
 * only measure for the fill, so they must exist and be arranged before any fill is worked out.
 */
using Pellowyn.Abstract;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;

namespace Pellowyn.UI.Gameplay;

/// <summary>The level's stages as marks on a bar that is filled up to the first one not yet passed.</summary>
public sealed class StageProgressBar : Component
{
    private const float FillDelay = 0.5f;
    private const float FillTime = 0.5f;

    public required CurrentLevel CurrentLevel { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    /// <summary>The row that the marks are put in; it is as wide as the bar.</summary>
    public required SceneObject ProgressBox { private get; init; }

    public required ITemplate<ProgressElementView> ProgressElementPrefab { private get; init; }

    public required Image Progress { private get; init; }

    public void SetLevelProgress()
    {
        var player = SaveProvider.Get().Data;
        var (index, mode, stages) = (CurrentLevel.Index, CurrentLevel.Mode, CurrentLevel.Level.Stages);
        for (var i = 0; i < stages.Count; i++)
        {
            var isPassed = player.IsStagePassed(index with { Stage = i }, mode);
            var mark = new ProgressElementViewModel(stages[i].Stars > 0, isPassed, isCurrent: i == index.Stage);
            ProgressElementPrefab.Instantiate(ProgressBox).Initialize(mark);
            // Only the stage in play can be passed while this bar is shown, and one that was
            // passed before has nothing left to animate.
            if (i == index.Stage && !isPassed)
            {
                var passes = LevelStateProvider.Get().State.When(LevelStatus.Passed);
                passes.Subscribe(() => FillProgressBar(mark, index.Stage + 1)).AddTo(this);
            }
        }

        // FillUpTo reads the marks' positions, which are only right once the new children have
        // been laid out.
        Layout.Rebuild(ProgressBox);
        Progress.FillAmount = FillUpTo(player.GetProgress(mode).ElementAtOrDefault(index.Level)?.StagesCleared ?? 0);
    }

    private void FillProgressBar(ProgressElementViewModel passed, int nextStage)
    {
        passed.UpdateProgress();
        var filling = Tween.To(
            SceneObject, () => Progress.FillAmount, fill => Progress.FillAmount = fill, FillUpTo(nextStage), FillTime);
        new Sequence(SceneObject).AppendPause(FillDelay).Append(filling);
    }

    /// <summary>
    /// A child's index serves as its stage number, so ProgressBox must hold nothing ahead of the
    /// marks. A mark at X 300 in a box 600 wide gives 0.5. Past the last stage there is no child,
    /// the division yields null and the result is 1, a full bar.
    /// </summary>
    private float FillUpTo(int stage) =>
        ProgressBox.Children.ElementAtOrDefault(stage)?.Transform.AnchoredPosition.X / ProgressBox.Transform.Size.X ?? 1;
}
