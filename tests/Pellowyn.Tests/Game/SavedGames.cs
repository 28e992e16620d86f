using System.Text.Json.Nodes;
using Pellowyn.Content;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Game;

/// <summary>Starts the game from a save file written for the test, and looks at what it saves.</summary>
internal static class SavedGames
{
    private const string FirstAnimals = """
        "UnlockedAnimals":{"Rabbit":{"UnlockedSkins":[]},"Pig":{"UnlockedSkins":[]},"Duck":{"UnlockedSkins":[]}}
        """;

    /// <summary>A game that has not taken a step yet, with this text as its save file.</summary>
    public static HeadlessGame WithFile(string text, HostOptions? options = null)
    {
        var game = new HeadlessGame(options);
        File.WriteAllText(game.SavePath, text);
        return game;
    }

    /// <summary>A game that has reached the menu.</summary>
    /// <param name="fields">Further members of the save file that it started from.</param>
    public static HeadlessGame InMenu(int passedLevels = 0, string? fields = null, HostOptions? options = null) =>
        WithFile($"{{{FirstAnimals}{(fields is null ? "" : ",")}{fields}}}", options).WithProgress(passedLevels).InMenu();

    extension(HeadlessGame game)
    {
        public Assets Assets => game.Game.Assets;

        public string SavePath => Path.Combine(game.Device.DataFolder, "save.bin");

        /// <summary>What the save file holds now.</summary>
        public JsonNode SavedFile => JsonNode.Parse(File.ReadAllText(game.SavePath))!;

        /// <summary>Opens a stage of a challenge, both numbers counted from 1, and waits for its start.</summary>
        public void OpenChallenge(int level, int stage, LevelMode mode)
        {
            game.Providers.Loading.Get().LoadTimedModeStageByIndex(level - 1, stage - 1, isContinuation: false, mode);
            game.WaitUntil(() => game.Status == LevelStatus.Started);
        }

        /// <summary>Declares the stage passed without drawing its paths.</summary>
        public void Pass() => game.Providers.LevelState.Get().FinishLevel(isSuccess: true);

        /// <summary>Steps until the task has its result.</summary>
        public T Await<T>(ValueTask<T> task)
        {
            var outcome = new Outcome<T>(task);
            game.WaitUntil(() => outcome.HasEnded);
            return outcome.Result;
        }
    }
}
