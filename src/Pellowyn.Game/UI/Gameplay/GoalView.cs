using System.Globalization;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Gameplay;

/// <summary>A counter that shows its value and its goal until the goal is met, and a check mark from then on.</summary>
public class GoalView : View
{
    public const string PingTrigger = "Ping";

    private IDisposable? _binding;

    public required Label Label { private get; init; }

    public required SceneObject Check { private get; init; }

    /// <summary>The text, with the value as its first argument and the goal as its second.</summary>
    public string Format { protected get; init; } = "{0}/{1}";

    protected GoalViewModel? ViewModel { get; private set; }

    protected virtual string CurrentFormat => Format;

    public void BindViewModel(GoalViewModel viewModel)
    {
        Unbind();
        ViewModel = viewModel;
        _binding = viewModel.Value.Subscribe(value => SetValue(value, viewModel.Goal)).AddTo(this);
        viewModel.Ping += Ping;
    }

    public void Ping() => Animator?.SetTrigger(PingTrigger);

    protected override void OnDestroyed()
    {
        Unbind();
        base.OnDestroyed();
    }

    private void SetValue(int value, int goal)
    {
        Label.SetActive(value < goal);
        Check.SetActive(value >= goal);
        Label.Text = string.Format(CultureInfo.InvariantCulture, CurrentFormat, value, goal);
    }

    private void Unbind()
    {
        _binding?.Dispose();
        ViewModel?.Ping -= Ping;
    }
}
