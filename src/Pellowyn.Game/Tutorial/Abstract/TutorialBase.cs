using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Tutorial.Abstract;

/// <summary>Base of every tutorial.</summary>
public abstract class TutorialBase : Component, ITutorial
{
    /// <summary>Whether the tutorial is offered only until its stage has been passed.</summary>
    public bool OneTime { get; init; }

    public abstract void SetView(TutorialView view);

    public abstract ValueTask Run();
}
