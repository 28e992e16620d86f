using Pellowyn.Boosters;
using Pellowyn.Engine;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Tests.Game.Tutorial;

public sealed class StageTutorialTests
{
    [Fact]
    public void TheHandLeadsOneSpeciesHomeUntilItIsDrawnAndThenTheNext()
    {
        using var game = SavedGames.InMenu(passedLevels: 1);
        game.OpenStage(level: 2, stage: 1);
        var (first, second) = (game.CurrentLevel.Stage.Animals[0].Solution, game.CurrentLevel.Stage.Animals[1].Solution);

        Assert.Equal(first.AsEnumerable().Reverse(), NextTrace(game));
        Assert.Equal(first.AsEnumerable().Reverse(), NextTrace(game));
        game.Board.Draw(first);
        Assert.Equal(second.AsEnumerable().Reverse(), NextTrace(game));
        game.Board.Draw(second);

        Assert.Null(game.Fingertip());
        Assert.Single(game.Events("tutorCompleted"));
    }

    [Fact]
    public void AShortcutThatLeavesCellsEmptyIsToldSoAndShownTheWayAgain()
    {
        using var game = SavedGames.InMenu();
        game.OpenStage(level: 1, stage: 3);

        game.Board.Draw(new(0, 2), new(1, 2), new(1, 1), new(1, 0), new(2, 0));

        Assert.Contains("Almost! Every tile must be filled.", game.Texts);
        Assert.Equal(9, NextTrace(game).Count);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(7, 1)]
    [InlineData(13, 1)]
    [InlineData(19, 1)]
    [InlineData(25, 1)]
    [InlineData(31, 1)]
    [InlineData(37, 1)]
    public void CopyingTheHandDrawsARightPathAndItComesOnlyWhenTheBoardIsFree(int level, int stage)
    {
        using var game = SavedGames.InMenu(passedLevels: level - 1);
        game.OpenStage(level, stage);
        game.AfterStep = () => Assert.True(game.Fingertip() is null || game.Board.IsUnlocked);

        var trace = NextTrace(game);
        game.Board.Draw(trace);

        Assert.Equal(trace, game.Board.Paths.Values.Single(path => path.Count > 0));
        Assert.Contains(game.CurrentLevel.Stage.Animals, species => species.Solution.ToHashSet().SetEquals(trace));
    }

    [Theory]
    [InlineData(13, false)]
    [InlineData(43, true)]
    public void OnAReplayOnlyTheStepBudgetIsStillExplained(int level, bool isShown)
    {
        using var game = SavedGames.InMenu(passedLevels: level);

        game.OpenStage(level, stage: 1);

        Assert.Equal(isShown, game.Find<TutorialView>() is not null);
        Assert.Equal(isShown, game.Texts.Any(text => text.Contains($"at most {game.CurrentLevel.Stage.StepsCountGoal} tiles")));
    }

    [Theory]
    [InlineData(5, BoosterType.Hint)]
    [InlineData(11, BoosterType.AddTime)]
    public void ABoosterIsGivenAndMustBeTriedBeforeTheBoardIsFree(int level, BoosterType booster)
    {
        using var game = SavedGames.InMenu(passedLevels: level - 1);
        game.OpenStage(level, stage: 1);
        game.WaitUntil(() => game.Fingertip() is not null);
        Assert.False(game.Board.IsUnlocked);
        Assert.Contains(game.Texts, text => text.Contains("Tap the"));
        Assert.Equal(1, game.Player.Boosters[booster]);

        game.Tap(game.Fingertip()!.Value);
        Assert.Equal(0, game.Player.Boosters[booster]);
        Assert.DoesNotContain(game.Texts, text => text.Contains("Tap the"));
        game.Board.Solve();

        Assert.Equal(LevelStatus.Passed, game.Status);
        Assert.Single(game.Events("tutorCompleted"));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void LeavingABoosterTutorialTakesItsLockAlong()
    {
        using var game = SavedGames.InMenu(passedLevels: 4);
        game.OpenStage(level: 5, stage: 1);

        game.OpenStage(level: 4, stage: 1);

        Assert.True(game.Board.IsUnlocked);
    }

    /// <summary>The cells that the fingertip passes between its next appearance and its next disappearance.</summary>
    private static List<Int2> NextTrace(HeadlessGame game)
    {
        game.WaitUntil(() => game.Fingertip() is null);
        game.WaitUntil(() => game.Fingertip() is not null);
        List<Int2> cells = [];
        var field = game.Providers.Field.Get().GetViewModel()!;
        List<Int2> board = [.. field.GetVisibleCells(), .. field.GetInvisibleCells()];
        for (; game.Fingertip() is { } tip; game.Step())
        {
            cells.Add(board.MinBy(cell => ScreenPoint.Distance(game.Board.PositionOf(cell), tip)));
        }

        return [.. cells.Distinct()];
    }
}
