/*
 * Checks the chapter list of the levels menu: which levels and pages are open, how pages turn, and
 * how a finished chapter gives its chest and opens the next. One test builds the list's view model
 * straight from a prepared record; the others drive the whole game by taps, swipes and the back
 * key through the MenuPlay helpers. FinishFirstChapter prepares the record in which a chest is
 * due, and WaitForList holds a test until the list is shown again. Level indices count from 0,
 * while button names count from 1.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Pellowyn.Engine.Async;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.UI;
using Pellowyn.UI.Meta;
using Pellowyn.UI.Victory;

namespace Pellowyn.Tests.Game.UI.Meta;

public sealed class ChaptersTests
{
    private static readonly ScreenPoint PageMiddle = new(540, 960);

    /// <summary>
    /// The rows rest on twelve levels to a chapter. With 12 passed, one chapter unlocked and no
    /// chest taken, chapter 0 owes its chest and chapter 1 its opening, hence 0 and 1. At 96 only
    /// the last chest is due, as no chapter follows.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, new int[0])]
    [InlineData(11, 1, 0, 0, new int[0])]
    [InlineData(12, 1, 0, 1, new[] { 0, 1 })]
    [InlineData(12, 2, 1, 1, new int[0])]
    [InlineData(24, 1, 1, 2, new[] { 1, 2 })]
    [InlineData(96, 8, 7, 7, new[] { 7 })]
    public void ProgressDecidesWhatIsOpenAndWhatIsDue(int passedLevels, int unlocked, int chests, int initialPage, int[] pending)
    {
        using var game = MenuPlay.Open(
            passedLevels, player => (player.ChaptersUnlocked, player.ChapterChests) = (unlocked, chests));
        var providers = game.Providers;
        var model = new ChaptersListViewModel(
            game.Game.Assets.Levels, providers.Save.Get(), providers.Loading.Get(), providers.Overlay.Get());

        Assert.Equal(initialPage, model.InitialPage);
        Assert.Equal(pending, model.PendingChapters);
        // Counts levels by progress alone: 12 passed gives 13 unlocked even in the row where the
        // second chapter still waits to be opened.
        Assert.Equal(Math.Min(passedLevels + 1, 96), model.Pages.SelectMany(page => page).Count(level => level.IsUnlocked));
    }

    [Theory]
    [InlineData("Level1", 0, 0)]
    [InlineData("Level3", 2, 3)]
    [InlineData("Level4", 3, 0)]
    public void AButtonStartsItsLevelAtTheNextStageOrAnewWhenAllArePassed(string button, int level, int stage)
    {
        // Index 2 is Level3, so it resumes at stage 3. Level1 has all its stages behind it and
        // starts again at stage 0, and Level4 is the first level not yet passed.
        using var game = MenuPlay.Open(passedLevels: 3, player => player.GetProgress(LevelMode.Normal)[2].StagesCleared = 3);
        game.Press("Play", $"LevelMenuEntryView/{button}");

        Assert.Equal(LoadingService.GameplaySceneName, game.Scene);
        Assert.Equal(new LevelIndex(level, stage), game.CurrentLevel.Index);
    }

    [Fact]
    public void ALockedLevelCannotBeStarted()
    {
        using var game = MenuPlay.Open(passedLevels: 1);
        game.Press("Play");
        var locked = game.Find<ChaptersListView>()!.GetLevel(2)!;

        Assert.False(game.CanTap("Level3"));
        // Both a tap at the button's place and a direct click are tried, since the click reaches
        // the handler without passing through the screen's hit test.
        game.Tap(ScreenPoint.FromEngine(locked.Position));
        locked.SceneObject.Get<LevelMenuEntryView>().LoadButton.Click();
        game.Wait(2);
        Assert.Equal(LoadingService.MetaSceneName, game.Scene);
    }

    [Fact]
    public void PagesTurnBySwipeWheelAndDot()
    {
        using var game = MenuPlay.Open();
        game.Press("Play");
        Assert.Contains("Sunny Meadow", game.Texts);

        game.Swipe(PageMiddle, PageMiddle - new Vector2(400, 0));
        game.Wait(1);
        Assert.Contains("Chapter 2", game.Texts);
        Assert.Contains("Apple Orchard", game.Texts);

        game.TurnWheel(PageMiddle, -1);
        game.Wait(1);
        Assert.Contains("Chapter 3", game.Texts);

        game.Press("Chapter8");
        Assert.Contains("Chapter 8", game.Texts);

        // Reopening returns to the page that progress selects, here the first, and not to the
        // eighth page just viewed.
        game.Press("Back", "Play");
        Assert.Contains("Chapter 1", game.Texts);
        Assert.True(game.CanTap("Level1"));
    }

    [Fact]
    public void AFinishedChapterOpensItsChestAndThenTheNextChapter()
    {
        using var game = FinishFirstChapter();
        game.Press("Play");
        // While the chest is due, the levels behind it must not take taps.
        Assert.False(game.CanTap("Level1"));

        game.TapWhenReady("Collect");
        Assert.Equal((1, 1), (game.Saved<int>("ChapterChests"), game.Saved<int>("GoldKeys")));

        // The backup is the save before the last, so there was no save with the key but without the count.
        var before = JsonNode.Parse(File.ReadAllText(game.SavePath + ".bak"))!;
        Assert.Equal((int)before["ChapterChests"]!, (int)before["GoldKeys"]!);

        WaitForList(game);
        Assert.Equal(2, game.Saved<int>("ChaptersUnlocked"));
        Assert.True(game.CanTap("Level13"));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(1.0)]
    [InlineData(3.0)]
    public void LeavingMidwayNeitherLosesNorRepeatsTheChest(double secondsBeforeLeaving)
    {
        using var game = FinishFirstChapter();
        // A plain Tap is used because Press would add a second of its own and spoil the short
        // delays.
        game.Tap("Play");
        game.Wait(secondsBeforeLeaving);
        game.Back();
        game.Wait(0.5);
        game.Find<MainMenuView>()!.OpenLevelsMenu(LevelMode.Normal);
        game.Wait(4);

        // Exactly one chest may exist after the return: none would mean a lost reward, two a
        // repeated one.
        Assert.Single(game.Runtime.World.FindAll<OpenChestView>());
        game.TapWhenReady("Collect");
        WaitForList(game);
        Assert.Equal(1, game.Saved<int>("GoldKeys"));
        Assert.True(game.CanTap("Level13"));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void ATutorialCanLeadToOneLevelAndGiveEveryControlBack()
    {
        using var game = MenuPlay.Open(passedLevels: 2);
        game.Press("Play");
        var (list, controls) = (game.Find<ChaptersListView>()!, game.Buttons.Count);

        list.ForceToLevel(1);
        // A swipe and the back key are both tried against the lock; afterwards Level2, index 1,
        // must be the only button left.
        game.Swipe(PageMiddle, PageMiddle - new Vector2(400, 0));
        game.Back();
        game.Wait(1);
        Assert.Equal("LevelMenuEntryView/Level2", Assert.Single(game.Buttons).Name);

        list.DisableLock();
        game.Step();
        Assert.Equal(controls, game.Buttons.Count);
    }

    [Fact]
    public void AnAwaitedTapIsSwallowedAndTheNextGetsThrough()
    {
        using var game = MenuPlay.Open();
        game.Press("Play");
        var list = game.Find<ChaptersListView>()!;

        // The wait has to begin before the tap. Two seconds later Level1 can still be tapped,
        // which shows that the first tap did not start it.
        var tap = list.AwaitTap(default).Share();
        game.Tap(ScreenPoint.FromEngine(list.GetLevel(0)!.Position));
        game.Wait(2);

        Assert.True(tap.IsComplete);
        Assert.True(game.CanTap("Level1"));
    }

    private static HeadlessGame FinishFirstChapter() =>
        MenuPlay.Open(passedLevels: 12, player => (player.ChaptersUnlocked, player.ChapterChests) = (1, 0));

    /// <summary>
    /// Waits for the view's state instead of a fixed time, so the length of the chest's animation
    /// doesn't matter.
    /// </summary>
    private static void WaitForList(HeadlessGame game) =>
        game.WaitUntil(() => game.Find<ChaptersListView>()!.State.Value == ViewState.Shown);
}
