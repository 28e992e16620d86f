using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Content.Looks;

/// <summary>Every screen, popup and notice of the game, each reached by playing.</summary>
internal static class Gallery
{
    /// <summary>The start of the names of the scenes after saves that were made to fail, whose errors are expected.</summary>
    public const string FailedSaves = "save-";

    /// <summary>Each walk takes a new game from scene to scene, and names a scene while it is on the screen.</summary>
    private static readonly Func<HeadlessGame, IEnumerable<string>>[] Walks =
    [
        LevelWalks.FirstStart,
        LevelWalks.Tour,
        LevelWalks.Lessons,
        LevelWalks.Boards,
        LevelWalks.Popups,
        LevelWalks.Rewards,
        LevelWalks.Rating,
        LevelWalks.Challenges,
        MenuWalks.Chapters,
        MenuWalks.Settings,
        MenuWalks.Shop,
        MenuWalks.Bestiary,
        MenuWalks.Challenges,
        MenuWalks.Fairs,
        MenuWalks.Saving,
    ];

    /// <summary>Plays the whole gallery in a game that starts in that language, and stops for a look at each scene.</summary>
    public static void Visit(Action<HeadlessGame, string> look, string language = "en")
    {
        foreach (var walk in Walks)
        {
            Walk(walk, language, (game, scenes) =>
            {
                foreach (var scene in scenes)
                {
                    look(game, scene);
                }
            });
        }
    }

    /// <summary>
    /// Plays each walk in a game of its own, the walks side by side; <paramref name="play"/> takes the game through the
    /// scenes of its walk, which it reaches one by one as it goes.
    /// </summary>
    public static void WalkSideBySide(Action<HeadlessGame, IEnumerable<string>> play, string language = "en") =>
        Parallel.ForEach(Walks, walk => Walk(walk, language, play));

    private static void Walk(
        Func<HeadlessGame, IEnumerable<string>> walk, string language, Action<HeadlessGame, IEnumerable<string>> play)
    {
        using var game = new HeadlessGame(new HostOptions { Language = language });
        play(game, walk(game));
    }
}
