using Pellowyn.Engine;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.UI;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Save;
using Pellowyn.Tests.Game.UI.Shop;
using Pellowyn.UI;
using Pellowyn.UI.Meta;

namespace Pellowyn.Tests.Game.UI.Meta;

public sealed class ChallengesTests
{
    private const int AllOpen = 15;

    [Theory]
    [InlineData(2, "", "3 Lvl,12 Lvl,15 Lvl,8 Lvl")]
    [InlineData(8, "PlayDaily,PlayFairs", "12 Lvl,15 Lvl")]
    [InlineData(AllOpen, "PlayDaily,PlayWeekly,PlayTimeRush,PlayFairs", "")]
    public void AnEntryIsPlayableOrNamesTheLevelThatOpensIt(int passedLevels, string buttons, string locks)
    {
        using var game = OpenTab(passedLevels);

        Assert.Equal(buttons, string.Join(',', TabButtons(game)));
        Assert.Equal(locks, string.Join(',', game.Texts.Where(text => text.EndsWith("Lvl", StringComparison.Ordinal))));
        Assert.Equal(buttons != "", game.Find<MainMenuView>()!.ChallengesButton.Alert!.IsActive.Value);

        game.Find<ChallengesView>()!.SetInteractionEnabled(false);
        Assert.Empty(TabButtons(game));
    }

    [Fact]
    public void AScreenOnItsWayOutTakesNoSecondChoice()
    {
        using var game = OpenTab(AllOpen);
        var daily = game.Buttons.Single(button => button.Name == "ChallengesView/PlayDaily").Position;

        game.Tap("PlayFairs");
        game.Tap(daily);
        game.Wait(1);

        Assert.NotNull(game.Find<FairsView>());
        Assert.Null(game.Find<DailyView>());
    }

    [Fact]
    public void TheDailySeriesIsPlayedLevelByLevelToItsKey()
    {
        using var game = OpenTab(passedLevels: 3);
        game.Press("PlayDaily");
        Assert.Contains("Monday, May 4, 2026", game.Texts);
        Assert.Contains("Day streak: 1", game.Texts);
        Assert.True(game.Player.Daily.SeenAlert);

        game.Tap(ScreenPoint.FromEngine(game.Runtime.World.FindAll<LevelMenuEntryView>().Last().Transform.WorldRect.Center));
        game.Wait(2);
        Assert.NotNull(game.Find<DailyView>());

        game.Press("Level1");
        PlayToReward(game);
        Assert.Equal(1, game.Saved<int>("SilverKeys"));

        game.TapWhenReady("VictoryView/Next");
        game.InMenu().Wait(1);
        Assert.True(game.CanTap("Level3"));
        Assert.Equal("CheckMark", MarkOnChest(game));

        game.Back();
        game.Press("ChallengesTab");
        Assert.Contains("Done!", game.Texts);
        Assert.Empty(TabButtons(game));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void AWeeklyLevelGoesOnWhereItWasLeftAndTheLastOnesFirstStarBringsTheKey()
    {
        using var game = OpenTab(AllOpen);
        for (var level = 0; level < 5; level++)
        {
            var progress = game.Player.GetOrAddProgress(level, LevelMode.Weekly);
            (progress.StagesCleared, progress.Stars) = level < 4 ? (5, 3) : (2, 0);
        }

        game.Providers.Loading.Get().LoadMeta(openLevels: false);
        game.Wait(2);
        game.Press("ChallengesTab", "PlayWeekly");
        Assert.Contains("Monday, May 4, 2026 -\nMonday, May 11, 2026", game.Texts);
        Assert.Equal("Bubble", MarkOnChest(game));

        game.Press("Level5");
        game.WaitUntil(() => game.Status == LevelStatus.Started);
        Assert.Equal((4, 2), (game.CurrentLevel.Index.Level, game.CurrentLevel.Index.Stage));
        PlayToReward(game);
        Assert.Equal(1, game.Saved<int>("GoldKeys"));

        game.TapWhenReady("VictoryView/Home");
        game.Wait(1);
        game.InMenu().Press("ChallengesTab", "PlayWeekly");
        Assert.Contains("Weeks won: 1", game.Texts);
        Assert.Equal("CheckMark", MarkOnChest(game));
    }

    [Fact]
    public void AnOpenPageFollowsEveryResetAndItsDateTheLanguage()
    {
        using var game = OpenTab(passedLevels: 3);
        game.Press("PlayDaily");
        foreach (var day in new[] { "Tuesday, May 5, 2026", "Wednesday, May 6, 2026" })
        {
            game.Background(TimeSpan.FromDays(1).TotalSeconds);
            game.Wait(1);
            Assert.Contains(day, game.Texts);
            Assert.Single(game.Runtime.World.FindAll<ChapterView>());
        }

        game.Press("DailyView/Back");
        Localizer.Current.SelectedLocale = Localizer.Current.Locales.Single(locale => locale.Code == "es");
        game.Press("PlayDaily");
        Assert.Contains("Miércoles, 6 De Mayo De 2026", game.Texts);
    }

    [Theory]
    [InlineData("PlayDaily", 0)]
    [InlineData("PlayWeekly", 7)]
    public void EveryDateOfAYearFitsThePlaqueInEveryLanguageOneDateALine(string page, int daysToLastDate)
    {
        using var game = OpenTab(AllOpen);
        game.Press(page);
        var plaque = game.Runtime.World.FindAll<Label>().Single(label => label.SceneObject.Name == "Dates");
        List<string> faults = [];
        foreach (var locale in Localizer.Current.Locales)
        {
            Localizer.Current.SelectedLocale = locale;
            game.Step();
            for (var day = new DateTime(2026, 1, 1); day.Year == 2026; day = day.AddDays(1))
            {
                DateTime[] dates = daysToLastDate > 0 ? [day, day.AddDays(daysToLastDate)] : [day];
                plaque.Text = SeriesView.TitleOf(dates, locale.Culture);
                if (plaque.Overflows || plaque.LineCount != dates.Length)
                {
                    faults.Add($"{plaque.Text} takes {plaque.LineCount} lines at {plaque.FittedSize:0} px");
                }
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void ATimeRushCostsOneTryHoweverOftenItIsTappedAndEndsInItsReward()
    {
        using var game = OpenTab(AllOpen);
        Assert.Contains("3/3", game.Texts);

        var play = game.Buttons.Single(button => button.Name.EndsWith("PlayTimeRush", StringComparison.Ordinal)).Position;
        game.Tap(play);
        game.Tap(play);
        PlayToReward(game);

        Assert.Equal(2, game.Saved<int>("TimeRushAttempts"));
        Assert.Equal(5, game.Saved<int>("Stars"));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void WithoutATryAnAdvertisementWatchedToItsEndStartsTheRun()
    {
        using var game = OpenTab(AllOpen, player => SpendTries(player, adsWatched: 1));
        Assert.Contains("1/2", game.Texts);

        game.Press("PlayTimeRush", "CloseAd");
        Assert.Empty(game.AdFailures("timeRush"));
        Assert.NotNull(game.Find<ChallengesView>());

        game.Wait(5);
        game.WatchAd("PlayTimeRush");
        game.WaitUntil(() => game.Status == LevelStatus.Started);
        Assert.Equal(["timeRush"], game.Reported("adDone", "placement"));
        Assert.Equal((0, 2), (game.Player.TimeRushAttempts.Value, game.Player.TimeRushAdWatched));
    }

    [Fact]
    public void AnAdvertisementThatIsNotLoadedIsAnnouncedAndReported()
    {
        using var game = new HeadlessGame().WithProgress(AllOpen);
        game.StandIns.Ads.FailsToLoad = true;
        SpendTries(game.Player, adsWatched: 0);

        game.InMenu().Press("ChallengesTab", "PlayTimeRush");

        Assert.Contains(game.Texts, text => text.StartsWith("No video", StringComparison.Ordinal));
        Assert.Equal("NotLoaded", Assert.Single(game.AdFailures("timeRush"))["reason"]);
    }

    [Fact]
    public void WithNeitherTryNorAdvertisementTheEntryLeadsToTheShop()
    {
        using var game = OpenTab(AllOpen, player => SpendTries(player, adsWatched: 2));
        Assert.False(game.CanTap("PlayTimeRush"));

        game.Press("MoreTries");

        Assert.Equal("SpecialsTab", game.Reported("windowOpened", "windowName").Last());
    }

    private static HeadlessGame OpenTab(int passedLevels, Action<PlayerModel>? prepare = null)
    {
        var game = MenuPlay.Open(passedLevels, prepare);
        game.Player.RatedGame = true;
        game.Press("ChallengesTab");
        return game;
    }

    private static void SpendTries(PlayerModel player, int adsWatched) =>
        (player.TimeRushDate, player.TimeRushAdDate, player.TimeRushAdWatched) = (Clock.Now, Clock.Now, adsWatched);

    private static IEnumerable<string> TabButtons(HeadlessGame game) =>
        game.Buttons.Select(button => button.Name.Split('/')).Where(name => name[0] == "ChallengesView").Select(name => name[1]);

    private static string MarkOnChest(HeadlessGame game) =>
        game.Find<ChapterView>()!.SceneObject.FindAll<AnimatedView>().Last().SceneObject.Children[^1].Name;

    /// <summary>Solves stage after stage until the challenge's own chest has been collected.</summary>
    private static void PlayToReward(HeadlessGame game)
    {
        const string collect = "OpenChestView/Collect";
        const string next = "VictoryView/Next";
        for (var isCollected = false; !isCollected;)
        {
            game.WaitUntil(() => game.Status == LevelStatus.Started || game.CanTap(collect) || game.CanTap(next));
            if (game.Status == LevelStatus.Started)
            {
                game.Board.Solve();
                game.WaitUntil(() => game.Status == LevelStatus.Passed);
                continue;
            }

            game.Wait(2);
            isCollected = game.Texts.Contains("Challenge Reward!");
            game.Press(game.CanTap(collect) ? collect : next);
        }
    }
}
