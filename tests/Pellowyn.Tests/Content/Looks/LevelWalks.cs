using Pellowyn.Boosters;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Tests.Game;
using Pellowyn.Tests.Game.Tutorial;
using Pellowyn.Tests.Game.UI.Gameplay;
using Pellowyn.Tests.Game.UI.Meta;
using Pellowyn.Tests.Game.UI.Victory;
using Pellowyn.UI.Victory;

namespace Pellowyn.Tests.Content.Looks;

/// <summary>The gallery's walks that begin on the board.</summary>
internal static class LevelWalks
{
    private static readonly (int Level, int Stage)[] LessonStages =
        [(1, 2), (1, 3), (2, 1), (2, 2), .. ((int[])[5, 7, 10, 11, 13, 19, 25, 31, 37, 43]).Select(level => (level, 1))];

    /// <summary>A crowded board in each setting.</summary>
    private static readonly (int Level, int Stage)[] BoardStages = [(53, 5), (78, 5), (87, 5), (80, 4)];

    public static IEnumerable<string> FirstStart(HeadlessGame game)
    {
        yield return game.At("Accept", "policy");
        game.Tap("Accept");
        yield return game.After(0.4, "loader");
        yield return game.After(7, "comic");
        game.Tap("Continue");
        yield return game.At("Pause", "first-stage");

        game.Board.Solve();
        yield return game.After(0.5, "running-home");
        game.WaitUntil(() => game.CurrentLevel.Index.Stage == 1 && game.Status == LevelStatus.Started);
        game.Board.Solve();
        game.WaitUntil(() => game.CurrentLevel.Index.Stage == 2 && game.Status == LevelStatus.Started);
        game.Wait(1);
        game.Draw("0,2 1,2 1,1 1,0 2,0");
        yield return game.After(0.6, "cells-left-empty");

        game.Board.Solve();
        game.WaitForCelebrationToEnd();
        yield return game.After(3, "first-victory");
        game.Press("Home");
        yield return game.InMenu().After(4, "first-home");
    }

    public static IEnumerable<string> Tour(HeadlessGame game)
    {
        game.Reach(level: 3, stage: 3, openedChests: 1);
        game.Board.Solve();
        for (var tap = 1; !game.Reported("tutorialSteps", "step").Contains("complete"); tap++)
        {
            game.WaitUntil(() => game.Fingertip() is not null);
            var tip = game.Fingertip()!.Value;
            yield return game.After(0.8, $"tour-{tap}");
            game.Tap(tip);
        }
    }

    public static IEnumerable<string> Lessons(HeadlessGame game)
    {
        game.WithProgress(0);
        foreach (var (level, stage) in LessonStages)
        {
            game.OpenStage(level, stage);
            yield return game.After(3.5, $"lesson-{level}-{stage}");
        }
    }

    public static IEnumerable<string> Boards(HeadlessGame game)
    {
        game.WithProgress(90).Player.Boosters[BoosterType.Hint] = 12;
        foreach (var (level, stage) in BoardStages)
        {
            game.OpenStage(level, stage);
            game.WaitForPlay();
            foreach (var species in game.CurrentLevel.Stage.Animals.SkipLast(2))
            {
                game.Board.DrawSolution(species);
            }

            yield return game.After(1, $"board-{level}-{stage}");
        }

        game.Tap("Hint");
        yield return game.After(0.5, "hint");
    }

    public static IEnumerable<string> Popups(HeadlessGame game)
    {
        game.WithProgress(0).Player.Boosters[BoosterType.Recover] = 1;
        game.Player.Boosters[BoosterType.Hint] = game.Player.Boosters[BoosterType.AddTime] = 0;
        game.LoadStage(LevelScenes.Meadow("\"UseAnimalsGoals\":true,\"UseTimer\":true,\"Timer\":20,", rabbitGoal: 9));
        yield return game.After(0.8, "plates");
        game.WaitForPlay();
        game.Draw("3,0 3,1 3,2");
        game.Draw("0,0 0,1 1,1 1,2 2,2");
        game.WaitUntil(() => game.Texts.Contains(Localizer.Current.SelectedLocale.Texts["level.fillAllCells"]));
        yield return game.After(1, "fill-tip");
        game.Press("Pause");
        yield return "pause";
        game.Press("Settings");
        yield return "pause-settings";
        game.Press("Close", "Resume", "Hint");
        yield return "shop-in-level";
        game.Press("Close");

        game.WaitForDefeat();
        yield return game.After(0.5, "defeat");
        game.Tap("Recover");
        game.WaitForDefeat();
        yield return "defeat-without-booster";
        game.Press("RecoverAd");
        yield return "rewarded-card";
        game.WaitForPlay();
        game.StandIns.Console.Toggle();
        yield return game.After(0.1, "console");
    }

    public static IEnumerable<string> Rewards(HeadlessGame game)
    {
        game.Reach(level: 4, stage: 3, openedChests: 3, chestProgress: 9);
        game.Board.Solve();
        yield return game.At("Collect", "star-chest");
        game.Tap("Collect");
        yield return game.At("NewAnimalView/Close", "new-animal");
        game.Tap("NewAnimalView/Close");
        game.WaitForCelebrationToEnd();

        // The screen picks its praise by chance, and opens the popup of a plain reward for no shipped stage.
        var congrats = game.Find<VictoryView>()!.SceneObject.FindAll<LocalizedText>().First();
        var keys = Localizer.Current.SelectedLocale.Texts.Keys;
        foreach (var praise in keys.Where(key => key.StartsWith("congrats.", StringComparison.Ordinal)))
        {
            congrats.Source = new LocalizedString(praise);
            yield return game.After(0.2, $"victory-{praise}");
        }

        var popup = game.Providers.UI.Get().CreateView<RewardPopupView>()!;
        popup.Initialize(new RewardPopupViewModel(Count: 3));
        popup.Show().Forget();
        yield return game.After(1, "reward");
    }

    public static IEnumerable<string> Rating(HeadlessGame game)
    {
        game.Reach(level: 8, stage: 3);
        game.Board.Solve();
        game.Press("Star4");
        yield return "rating";
        game.Press("Rate");
        yield return "feedback";
        game.Press("Later");

        game.Player.StagesSinceRateRequest = 100;
        game.Press("Next");
        game.Board.Solve();
        game.Press("Star5", "Rate");
        yield return "review";
    }

    public static IEnumerable<string> Challenges(HeadlessGame game)
    {
        game.ReachEndOf(LevelMode.Daily);
        yield return game.After(4, "daily-stage");
        game.Board.Solve();
        yield return game.At("Collect", "challenge-chest");
        game.Press("Collect");

        game.ReachEndOf(LevelMode.TimeRush);
        yield return game.After(3, "time-rush-stage");
        game.Board.Solve();
        game.Press("Collect");
        yield return game.At("Home", "time-rush-victory");

        game.Providers.TimeRush.Get().StartTimeRush();
        game.WaitForDefeat();
        yield return "time-rush-defeat";

        game.Runtime.SetFocused(false);
        yield return "reminders";
    }
}
