using Pellowyn.Engine.Rendering;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Tests.Game.Tutorial;

/// <summary>The tutorials' pointing hand, as a player sees it.</summary>
internal static class Hand
{
    /// <summary>Where the fingertip is, while the hand is shown.</summary>
    public static ScreenPoint? Fingertip(this HeadlessGame game) =>
        game.Find<TutorialView>()?.SceneObject.FindAll<Image>().FirstOrDefault(image => image.Sprite?.Name == "ui/hand")
            ?.Transform.Position is { } tip
            ? ScreenPoint.FromEngine(tip)
            : null;
}
