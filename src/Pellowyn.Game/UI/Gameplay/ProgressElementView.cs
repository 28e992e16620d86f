/*
 * Shows a single picture out of the two sets, circle and star, chosen by the view model's shape,
 * lit state and current state. Initialize hides the others and, for a stage not yet passed, waits
 * for IsOn to turn true, which starts the light-up animation. Initialize must come first, because
 * Looks falls back to the circle while there is no view model.
 */
using System.Numerics;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Gameplay;

/// <summary>One stage's mark on the level's progress bar: a circle or a star that lights up when the stage is passed.</summary>
public sealed class ProgressElementView : Component
{
    private const float LightUpDelay = 0.5f;
    private const float LightUpScale = 1.3f;

    private ProgressElementViewModel? _viewModel;

    public required ProgressElementLooks Circle { private get; init; }

    public required ProgressElementLooks Star { private get; init; }

    private ProgressElementLooks Looks => _viewModel?.IsStar.Value == true ? Star : Circle;

    public void Initialize(ProgressElementViewModel viewModel)
    {
        _viewModel = viewModel;
        var chosen = Looks.Choose(viewModel.IsOn.Value, viewModel.IsCurrent.Value);
        foreach (var look in Circle.All.Concat(Star.All))
        {
            look.SetActive(look == chosen);
        }

        if (!viewModel.IsOn.Value)
        {
            // A mark that starts lit gets no subscription, so its animation does not play on
            // opening; Take(1) keeps the animation to a single run.
            viewModel.IsOn.Where(isOn => isOn).Take(1).Subscribe(_ => EnableProgressElement()).AddTo(this);
        }
    }

    /// <summary>Lights the mark of the stage in play.</summary>
    public void EnableProgressElement()
    {
        var (off, on) = (Looks.OffSelected, Looks.OnSelected);
        on.Alpha = 0;
        on.Transform.Scale = new Vector2(LightUpScale);
        on.SetActive(true);

        var replacing = new Sequence(SceneObject)
            .Append(off.FadeTo(0, 0.2f))
            .Append(() => off.SetActive(false))
            .Append(on.Transform.ScaleTo(1, 0.4f).Eased(Ease.InCubic));
        // After the 0.5 s pause the fade-in runs alongside the replacement: the old picture is
        // gone at 0.7 s, and only then does the new one shrink from 1.3 to 1, ending at 1.1 s.
        new Sequence(SceneObject).AppendPause(LightUpDelay).Append(replacing).Join(on.FadeTo(1, 0.3f));
    }
}
