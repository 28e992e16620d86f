/*
 * Shows one level's name, lock and stars on its button and passes taps to the model. Initialize is
 * meant to run once per view, since it adds subscriptions and prepares a paused animation on each
 * call.
 */
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Meta;

/// <summary>One level's button on a chapter, daily or weekly page.</summary>
public sealed class LevelMenuEntryView : View
{
    private const float PunchPush = -0.1f;
    private const float PunchDuration = 0.75f;
    private const int PunchVibrations = 5;
    private const float PunchElasticity = 0.25f;

    public required Button LoadButton { get; init; }

    public required Label LevelName { private get; init; }

    public required IReadOnlyList<Toggle> Stars { private get; init; }

    public required SceneObject Unlocked { private get; init; }

    public required SceneObject Locked { private get; init; }

    public required SceneObject NewAnimal { private get; init; }

    public void Initialize(LevelMenuEntryViewModel viewModel)
    {
        LoadButton.SceneObject.Name = $"Level{viewModel.LevelName}";
        LevelName.Text = viewModel.LevelName;
        NewAnimal.SetActive(viewModel.HasNewAnimal);
        Unlocked.SetActive(viewModel.IsUnlocked);
        Locked.SetActive(!viewModel.IsUnlocked);
        BindStars(viewModel);
        // Needs no check for a lock here, because the model ignores the tap on a locked level.
        LoadButton.Clicks.Subscribe(viewModel.LoadLevel).AddTo(this);

        // The page replays the punch each time it comes into view.
        Transform.Punch(PunchPush, PunchDuration, PunchVibrations, PunchElasticity).Kept().Paused();
    }

    /// <summary>
    /// Shows as many stars as the level can give and lights those collected. With five toggles, a
    /// maximum of three and two collected, positions 0 and 1 are lit, 2 is unlit, and 3 and 4 are
    /// hidden. A locked level shows none.
    /// </summary>
    private void BindStars(LevelMenuEntryViewModel viewModel)
    {
        foreach (var (position, star) in Stars.Index())
        {
            if (viewModel.IsUnlocked && position < viewModel.MaxStars)
            {
                // Positions count from zero, so the comparison is strict: with none collected,
                // even the first star stays off.
                viewModel.CollectedStars.Subscribe(collected => star.IsOn = position < collected).AddTo(this);
            }
            else
            {
                star.SetActive(false);
            }
        }
    }
}
