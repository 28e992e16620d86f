/*
 * Plays the chapters in order on one installation and keeps a Ledger of the stars and keys the
 * player should own. For each level, PlayLevel passes its stages, CollectChapterChest takes the
 * reward after a chapter's last level, and RunErrandAfter slips in the other modes, the fair, the
 * shop or a long absence. Whatever the game pays out or charges must be booked in the ledger
 * before the next CheckBooks, which compares the two. Errands share the ledger and the clock with
 * the chapters, so moving one changes what later ones find.
 */
using Pellowyn.Content;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Tests.Game;
using Pellowyn.Tests.Game.UI.Meta;
using Pellowyn.Tutorial;
using Pellowyn.Tutorial.Abstract;
using Pellowyn.UI;
using Pellowyn.UI.Victory;

namespace Pellowyn.Tests.WholeGame;

/// <summary>One player's whole game, by touches alone, with the books checked after every stage.</summary>
[Trait("Category", "Long")]
public sealed class PlaythroughTests : IDisposable
{
    private const int LevelsBetweenInterruptions = 11;

    private readonly Installation _installation = new(seed: 1);
    private readonly Ledger _ledger;

    /// <summary>
    /// Built in the constructor because the chests come from the assets of a game that is already
    /// running.
    /// </summary>
    public PlaythroughTests() => _ledger = new Ledger(Assets.Chests.Chests);

    private HeadlessGame Game => _installation.Game;

    private Assets Assets => Game.Assets;

    /// <summary>
    /// Made anew for each use, since Quit replaces the game that a WayOut is bound to.
    /// </summary>
    private WayOut Way => new(Game);

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void TheGameIsPlayedFromTheFirstStartToTheLastLevelAndTheBooksBalance()
    {
        Game.Press("Accept", "Comic/Continue");
        var number = 0;
        foreach (var chapter in Assets.Levels.Chapters)
        {
            foreach (var level in chapter.Levels)
            {
                PlayLevel(++number, level);
                if (level == chapter.Levels[^1])
                {
                    CollectChapterChest(chapter);
                }

                RunErrandAfter(number);
            }
        }

        // Spends what is left, so the closing checks also cover a player who has been shopping.
        Shop();
        Assert.Equal(96, Game.Player.PassedLevels);
        Assert.Equal((0, Assets.Chests.Chests.Count), (_ledger.ClosedChests, Game.Player.OpenedChests));
        Assert.Equal((8, 8), (Game.Player.ChaptersUnlocked, Game.Player.ChapterChests));
        Assert.Equal(Assets.Species.Config.Animals.Count, Game.Player.UnlockedAnimals.Count);
    }

    private void PlayLevel(int number, Level level)
    {
        foreach (var (index, stage) in level.Stages.Index())
        {
            // Called for each stage and not once a level, because Quit leaves the player at home
            // between two stages.
            Way.StartLevel(number);
            Assert.Equal(stage.AssetName, Game.CurrentLevel.Stage.AssetName);
            // A tutorial must show up exactly where the content names one.
            Assert.Equal(stage.Tutorial is not null, Game.Find<TutorialBase>() is not null);
            Pass();
            // Booked before the celebration: the game has to credit stars on passing, not when the
            // victory screen is closed.
            _ledger.AddChapterStars(stage.Stars);
            CheckBooks();

            // Every stage of a level gets its turn to be cut off, while its animals still run.
            if (number % LevelsBetweenInterruptions == 0 && index == number % level.Stages.Count)
            {
                // With three stages, level 11 is cut off after its third (11 % 3 = 2) and level 22
                // after its second (22 % 3 = 1).
                Quit(TimeSpan.FromHours(9));
            }
            else if (Game.Find<GlobalTutorial>() is not null)
            {
                TakeTour();
            }
            else if (stage.Stars > 0)
            {
                // Stages without stars are passed over here, as the next StartLevel leads on from
                // them.
                Celebrate(then: "Next");
            }
        }
    }

    private void TakeTour()
    {
        Way.TapUntil(() => Game.Find<GlobalTutorial>() is null, "the end of the tour");
        Assert.Equal("complete", Game.Reported("tutorialSteps", "step").Last());

        // Its free key has paid for this skin, which leaves the books as they were.
        Assert.Single(Game.Player.OwnedSkins);
        CheckBooks();
    }

    private void CollectChapterChest(Chapter chapter)
    {
        Game.TapWhenReady("OpenChestView/Collect");
        Way.TapUntil(() => Game.CanTap("ChaptersListView/Back"), "the next chapter");
        _ledger.Add(chapter.Rewards);
        CheckBooks();
    }

    private void RunErrandAfter(int level)
    {
        // The ten days away after level 30 fall between the two daily errands and between the two
        // weekly ones, so the second of each is played on a later day and in a later week.
        Action? errand = level switch
        {
            4 or 50 => PlayDaily,
            6 => () => Replay(level: 2),
            8 => VisitFair,
            13 or 70 => PlayWeekly,
            15 or 16 or 60 => PlayTimeRush,
            24 or 48 or 72 => Shop,
            30 => () => Quit(TimeSpan.FromDays(10)),
            _ => null,
        };
        if (errand is not null)
        {
            // Errands begin with a tab or button of the home screen, and the next level is started
            // from there too.
            Way.GoHome();
            errand();
            Way.GoHome();
            CheckBooks();
        }
    }

    private void PlayDaily() =>
        PlaySeries(LevelMode.Daily, Assets.Daily.LevelsPerDay, stars: [1], Assets.Daily.DailyCompletionReward);

    private void PlayWeekly() =>
        PlaySeries(LevelMode.Weekly, Assets.Daily.LevelsPerWeek, stars: [0, 0, 1, 1, 1], Assets.Daily.WeeklyCompletionReward);

    private void PlaySeries(LevelMode mode, int levels, int[] stars, Reward reward)
    {
        Game.Press("ChallengesTab", $"Play{mode}", "Level1");
        // Repeats one level's stars for each level: two weekly levels would make ten stages worth
        // six stars.
        PlayStages(mode, [.. Enumerable.Repeat(stars, levels).SelectMany(level => level)]);
        _ledger.Add(reward);
    }

    /// <summary>
    /// Books nothing, so the check after the errand fails if stages already passed pay their stars
    /// again.
    /// </summary>
    private void Replay(int level)
    {
        Game.Press("Play", $"Level{level}");
        for (var stages = Assets.Levels.GetLevelByIndex(level - 1)!.Stages.Count; stages > 0; stages--)
        {
            PassNextStage(LevelMode.Normal);
        }
    }

    private void PlayTimeRush()
    {
        var pool = Assets.TimeRush.DifficultyPools[Game.Player.TimeRushDifficulty];
        Game.Press("ChallengesTab", "PlayTimeRush");
        // A new array holds zeros: no stage pays a star, and only the reward for the whole run is
        // booked.
        PlayStages(LevelMode.TimeRush, new int[pool.StagesCount]);
        Celebrate(then: "Home");
        _ledger.Add(Assets.TimeRush.Reward);
    }

    private void PlayStages(LevelMode mode, int[] starsByStage)
    {
        foreach (var stars in starsByStage)
        {
            PassNextStage(mode);
            // Uses Add and not AddChapterStars, because these stars must not bring a star chest
            // nearer.
            _ledger.Add(Ledger.Star, stars);
            if (stars > 0)
            {
                Celebrate(then: "Next");
            }
        }
    }

    private void VisitFair()
    {
        Game.Press("ChallengesTab", "PlayFairs");
        Way.TapUntil(() => Game.CanTap("Recall"), "the end of the fair's tutorial");
        // Restarting moves the wall clock on by the fair's full length, so its rewards are ready
        // to collect.
        Quit(TimeSpan.FromMinutes(Assets.TutorialFair.DurationM));
        Game.Press("ChallengesTab", "PlayFairs", "Collect");
        _ledger.Add(Assets.TutorialFair.Rewards);
    }

    /// <summary>Comes back the next day, takes its free stars and a pull for an advertisement, and spends all there is.</summary>
    private void Shop()
    {
        Quit(TimeSpan.FromDays(1));
        Game.Press("ShopTab", "ShopView/Stars", "Free", "ShopView/Barns", "CommonAd");
        // The pull paid for with an advertisement costs neither keys nor stars, so only the free
        // stars are booked.
        _ledger.Add(Assets.Ads.StarRewards.AdRewards[0].Reward);
        Game.WaitUntil(() => !Game.CanTap("CloseAd"));
        PutPrizeAway();
        // Both banners can be paid for in stars, so the special one, coming first, may leave none
        // for the common one.
        PullWhileAffordable("SpecialPull", Assets.Gacha.SpecialBanner, Ledger.GoldKey);
        PullWhileAffordable("CommonPull", Assets.Gacha.CommonBanner, Ledger.SilverKey);
    }

    private void PullWhileAffordable(string button, BannerConfig banner, string key)
    {
        while (Game.CanTap(button) && (_ledger[key] >= banner.KeyCost || _ledger[Ledger.Star] >= banner.StarCost))
        {
            // Keys go before stars: with 3 keys at a cost of 1, three pulls take keys and only the
            // fourth takes stars. CheckBooks then fails if the game charged otherwise.
            var (currency, price) = _ledger[key] >= banner.KeyCost ? (key, banner.KeyCost) : (Ledger.Star, banner.StarCost);
            _ledger.Add(currency, -price);
            Game.Tap(button);
            PutPrizeAway();
            CheckBooks();
        }
    }

    private void PutPrizeAway()
    {
        Game.TapWhenReady("BannerPullView/Close");
        // The common pull can be tapped again only when nothing covers the banners.
        Way.TapUntil(() => Game.CanTap("CommonPull"), "the banners");
    }

    private void PassNextStage(LevelMode mode)
    {
        Way.TapUntil(() => Game.IsInPlay, "the next stage");
        // Makes sure that the taps on the way here haven't strayed into another mode.
        Assert.Equal(mode, Game.CurrentLevel.Mode);
        Pass();
    }

    private void Pass()
    {
        Way.FinishStage();
        Assert.Equal(LevelStatus.Passed, Game.Status);
    }

    private void Celebrate(string then)
    {
        // Waits for the view to be fully shown, not merely present, before the button is tapped.
        Way.TapUntil(() => Game.Find<VictoryView>()?.State.Value == ViewState.Shown, "the end of the celebration");
        Game.TapWhenReady($"VictoryView/{then}");
    }

    /// <summary>Ends the game where it stands, and comes back to its home screen that much later.</summary>
    private void Quit(TimeSpan absence)
    {
        _installation.Restart(absence);
        Way.GoHome();
        // Shows that what was earned before the cut came back from the save.
        CheckBooks();
    }

    private void CheckBooks()
    {
        Invariants.Check(Game);
        _ledger.Check(Game.Player);
    }
}
