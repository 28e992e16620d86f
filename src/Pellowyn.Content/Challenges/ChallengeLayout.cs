using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Content.Menu;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.Challenges;

/// <summary>What the screens under the challenges tab have in common.</summary>
internal static class ChallengeLayout
{
    public static Vector2 SlideFrom => new(0, -120);

    /// <summary>The room on a board, below its title.</summary>
    public static Place BoardContents => Place.Fill(60, 156, 60, 60);

    /// <summary>A titled panel that takes all the room of a tab.</summary>
    public static SceneObject AddBoard(this SceneObject screen, string title, string ribbon)
    {
        var board = screen.AddBox("Board", MenuLayout.TabArea);
        board.AddPlate("ui/panel", Place.Fill(18, 48, 18, 6));
        board.AddRibbon(title, Place.Top(78).Sized(660, 140), ribbon);
        return board;
    }
}
