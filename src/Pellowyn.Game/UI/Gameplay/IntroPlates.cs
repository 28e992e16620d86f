using System.Numerics;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.UI.Gameplay;

/// <summary>The plates that leap up before play to present the stage's timer and its length goals.</summary>
public sealed class IntroPlates : Component
{
    private const float EntranceDelay = 0.5f;
    private const int CrowdedGoals = 3;
    private const float CrowdedScale = 0.85f;

    public required SceneObject TimePlate { private get; init; }

    public required Label TimeText { private get; init; }

    public required SceneObject AnimalGoalPlate { private get; init; }

    /// <summary>The row on the goal plate that the species' goals are put in.</summary>
    public required SceneObject AnimalGoals { private get; init; }

    public required ITemplate<ColorGoalView> ColorGoalView { private get; init; }

    /// <summary>Stretches every step of the plates' movement.</summary>
    public float DurationMultiplier { private get; init; } = 1;

    /// <summary>Plays the plates in and out again.</summary>
    /// <param name="bottomEdge">The anchored y below which nothing is seen.</param>
    public Sequence Present(Stage stage, float bottomEdge)
    {
        TimePlate.SetActive(stage.UseTimer);
        TimeText.Text = TimerView.FormatTime(stage.Timer);
        AnimalGoalPlate.SetActive(stage.UseAnimalsGoals);
        if (stage.UseAnimalsGoals)
        {
            InitAnimalGoalsPlate(stage);
        }

        var rest = bottomEdge - (Transform.Size.Y / 2);
        Transform.AnchoredPosition = new Vector2(0, rest);
        SetActive(true);

        return new Sequence(SceneObject)
            .AppendPause(EntranceDelay)
            .Append(MoveTo(107, 0.29f))
            .Append(MoveTo(-25, 0.12f))
            .Append(MoveTo(0, 0.12f))
            .AppendPause(0.48f * DurationMultiplier)
            .Append(MoveTo(54, 0.1f))
            .Append(MoveTo(rest, 0.39f))
            .Append(() => SetActive(false));
    }

    private Tween MoveTo(float y, float seconds) => Transform.AnchoredMoveYTo(y, seconds * DurationMultiplier);

    private void InitAnimalGoalsPlate(Stage stage)
    {
        var goalAnimals = stage.Animals.FindAll(animal => animal.HasGoal);
        foreach (var animal in goalAnimals)
        {
            var goal = ColorGoalView.Instantiate(AnimalGoals);
            goal.Transform.Scale = new Vector2(goalAnimals.Count < CrowdedGoals ? 1 : CrowdedScale);
            goal.BindAnimal(animal);
        }
    }
}
