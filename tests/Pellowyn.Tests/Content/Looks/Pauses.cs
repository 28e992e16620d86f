using Pellowyn.Playtest;

namespace Pellowyn.Tests.Content.Looks;

/// <summary>Ways for a walk to let a scene come to rest before it names it.</summary>
internal static class Pauses
{
    private const double SettlingSeconds = 1.2;

    public static string After(this HeadlessGame game, double seconds, string scene)
    {
        game.Wait(seconds);
        return scene;
    }

    /// <summary>Waits for a button of the scene, and then for the rest of its entrance.</summary>
    public static string At(this HeadlessGame game, string button, string scene)
    {
        game.WaitUntil(() => game.CanTap(button), what: $"the button {button} of {scene}");
        return game.After(SettlingSeconds, scene);
    }
}
