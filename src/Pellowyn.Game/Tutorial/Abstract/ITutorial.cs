using Pellowyn.UI.Gameplay;

namespace Pellowyn.Tutorial.Abstract;

/// <summary>A script that guides the player with a hand and a short text.</summary>
public interface ITutorial
{
    /// <summary>Hands over the view to draw on; called once, before <see cref="Run"/>.</summary>
    void SetView(TutorialView view);

    /// <summary>Starts the tutorial, which then runs by itself; callers don't await it.</summary>
    ValueTask Run();
}
