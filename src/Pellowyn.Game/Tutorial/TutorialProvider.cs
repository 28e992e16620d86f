/*
 * Decides from the current level and the save whether a tutorial is due, and keeps one live
 * instance across calls to Get. FindTemplate is asked on each call, so the answer may turn to null
 * once the stage of a one-time tutorial has been passed. CreateView needs the gameplay view to
 * exist.
 */
using Pellowyn.Abstract;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameRuntime;
using Pellowyn.Save.Abstract;
using Pellowyn.Tutorial.Abstract;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Tutorial;

/// <summary>Gives the tutorial of the stage in play, with its view in place, or none when the stage has none to run.</summary>
public sealed class TutorialProvider : BaseProvider<ITutorial?>
{
    private TutorialBase? _tutorial;

    public required CurrentLevel CurrentLevel { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public override ITutorial? Get()
    {
        if (FindTemplate() is not { } template)
        {
            // The reference is dropped, but the tutorial itself is not destroyed here.
            return _tutorial = null;
        }

        if (_tutorial is not { IsAlive: true })
        {
            // Made first, so that a missing level screen throws before a tutorial exists.
            var view = CreateView();
            _tutorial = template.Instantiate();
            _tutorial.SetView(view);
        }

        return _tutorial;
    }

    private ITemplate<TutorialBase>? FindTemplate()
    {
        if (CurrentLevel is not { Mode: LevelMode.Normal, HasStage: true, Stage.Tutorial: { } template })
        {
            return null;
        }

        var isDone = template.Prototype.OneTime && SaveProvider.Get().Data.IsStagePassed(CurrentLevel.Index, LevelMode.Normal);
        return isDone ? null : template;
    }

    private TutorialView CreateView()
    {
        var uiService = UIProvider.Get();
        var screen = uiService.GetView<GameplayView>()?.SceneObject
            ?? throw new InvalidOperationException("There is no level screen.");
        var view = TutorialView.Create(uiService);
        view.SceneObject.SetParent(screen, keepWorldPlacement: true);
        // The view counts as a child by now. With 5 children it goes to index 3, which leaves one
        // child after it.
        view.SceneObject.SiblingIndex = screen.Children.Count - 2;
        return view;
    }
}
