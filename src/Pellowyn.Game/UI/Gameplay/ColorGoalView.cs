using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;

namespace Pellowyn.UI.Gameplay;

/// <summary>The counter of one species' path length, in that species' colour.</summary>
public sealed class ColorGoalView : GoalView
{
    public required Image ColorImage { private get; init; }

    /// <summary>The text while food has raised the goal.</summary>
    public string ModifiedFormat { private get; init; } = "{0}/<color=#5ff53d>{1}";

    protected override string CurrentFormat => ViewModel is ColorGoalViewModel { IsGoalModified: true } ? ModifiedFormat : Format;

    public void SetColor(Color color) => ColorImage.Color = color;

    /// <summary>Shows the species' goal with nothing drawn yet, and returns the model that moves the counter.</summary>
    public ColorGoalViewModel BindAnimal(LevelAnimal animal)
    {
        var viewModel = new ColorGoalViewModel();
        BindViewModel(viewModel);
        SetColor(animal.Animal.Color);
        viewModel.SetGoal(animal.Goal);
        return viewModel;
    }
}
