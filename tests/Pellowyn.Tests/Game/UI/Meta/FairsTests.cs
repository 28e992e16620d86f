/*
 * Plays the fairs screen through the real menus: sending an animal skin to a fair, recalling it,
 * collecting the reward, and using advertisements to shorten or replace a fair. Each test fills
 * the player's fair slots through Open, which also marks the tutorial finished, and then presses
 * buttons and reads texts, slots and reported events. The two tutorial tests skip Open, because
 * they need a record without that mark. Time passes by putting the game in the background, so a
 * fair of many minutes ends at once.
 */
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.UI;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Save;
using Pellowyn.Tests.Game.UI.Shop;
using Pellowyn.UI.Gameplay;
using Pellowyn.UI.Meta;

namespace Pellowyn.Tests.Game.UI.Meta;

public sealed class FairsTests : IDisposable
{
    private const string Tutorial = "FairTutorial";

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no test sees the
    /// slots or events of another.
    /// </summary>
    private readonly HeadlessGame _game = new HeadlessGame().WithProgress(15);

    private List<FairState> Slots => _game.Player.Fairs;

    /// <summary>
    /// Evaluated anew at each use, so it gives the buttons of that moment.
    /// </summary>
    private IEnumerable<string> Buttons => _game.Buttons.Select(button => button.Name);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstVisitIsLedThroughAFairWhichThenRunsToItsReward()
    {
        _game.InMenu().Press("ChallengesTab", "PlayFairs");
        // The back key must not lead out of the tutorial: Send stays the only button.
        _game.Back();
        Assert.Equal(["FairsView/Send"], Buttons);
        Assert.Contains("15m 0s", TextsOfSlot(0));
        Assert.Contains("Pass level 30 to open this spot", _game.Texts);

        _game.Press("Send");
        Assert.Equal(["AnimalSelectionView/RabbitOriginal"], Buttons);
        _game.Press("RabbitOriginal");
        Assert.Equal(["fair start", "fair complete"], _game.Reported("tutorialSteps", "tutorialType", "step"));
        Assert.Equal($"[\"{Tutorial}\"]", _game.SavedFile["FinishedTutorials"]!.ToJsonString());
        // The rabbit's time bonus takes 5 minutes off the 15, and the second that Press waits
        // after the tap leaves 9m 59s.
        Assert.Contains("9m 59s", TextsOfSlot(0));

        _game.Press("HomeTab");
        _game.Background(TimeSpan.FromMinutes(10).TotalSeconds);
        _game.Press("ChallengesTab", "PlayFairs");
        // Once the time is up, the fair can be neither recalled nor sped up, only collected.
        Assert.False(_game.CanTap("Recall") || _game.CanTap("SpeedUp"));
        _game.Press("Collect");

        Assert.Equal(1, _game.Saved<int>("Stars"));
        Assert.False(Slots[0].IsOngoing);
        Assert.Equal(
            ["BakeSale start Rabbit_Original timeSkip", "BakeSale complete Rabbit_Original timeSkip"],
            _game.Reported("fair", "fairName", "action", "animal", "bonus"));
        Assert.Null(_game.Find<TutorialView>());
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void ATabPressedAsTheScreenComesInEndsTheTutorialAndGivesTheControlsBack()
    {
        _game.InMenu().Press("ChallengesTab");
        // Tap doesn't wait as Press does, so HomeTab is hit while the fairs screen is still coming
        // in.
        _game.Tap("PlayFairs");
        _game.Tap("HomeTab");
        _game.Wait(2);
        Assert.Null(_game.Find<TutorialView>());
        Assert.Empty(_game.Player.FinishedTutorials);

        _game.Press("ChallengesTab", "PlayFairs");
        // As the tutorial was cut short and not saved as finished, the next visit starts it again.
        Assert.Equal(["FairsView/Send"], Buttons);
    }

    /// <summary>
    /// Both rows end with 2 stars: the bake sale gives 1 and its bonus 1 more, shown as one sum,
    /// while the flower show gives 2 and its bonus is a hint in a cell of its own.
    /// </summary>
    [Theory]
    [InlineData("BakeSale", "PigProfessions", "2", "Star 1 Star 1")]
    [InlineData("FlowerShow", "RabbitProfessions", "2,1", "Star 2 BoosterHint 1")]
    public void ARewardBonusIsShownAndGivenButGoesWithARecalledSkin(string fair, string skin, string amounts, string reported)
    {
        Open(new FairState(fair));
        _game.Own(_game.Assets.Species.Config.Animals.SelectMany(animal => animal.AllSkins).Where(own => own.AssetName == skin));
        // Read before any skin is sent, to be compared with the amounts after the recall.
        var plain = Amounts();

        _game.Press("Send", skin);
        Assert.Equal(amounts, Amounts());
        _game.Press("Recall");
        Assert.Equal(plain, Amounts());

        _game.Press("Send", skin);
        // An hour is longer than either fair lasts, so Collect is ready on return.
        _game.Background(TimeSpan.FromHours(1).TotalSeconds);
        _game.Press("Collect");
        Assert.Equal(2, _game.Player.Stars.Value);
        Assert.Equal(["start", "recall", "start", "complete"], _game.Reported("fair", "action"));
        // Only the last report, that of the completion, tells what was really given.
        Assert.Equal(reported, _game.Reported("fair", "reward1", "quantity1", "bonusReward", "bonusQuantity").Last());

        string Amounts() =>
            string.Join(',', _game.Find<FairEntryView>()!.SceneObject.FindAll<RewardCell>().Select(cell => cell.Amount.Text));
    }

    [Fact]
    public void ASkinAtOneFairComesLastAndCantBeSentToAnother()
    {
        Open(Running("KiteDay", "RabbitOriginal", minutesLeft: 40), new FairState("Market"));
        _game.Press("Send");
        var cards = _game.Runtime.World.FindAll<AnimalSelectionEntry>().ToList();
        Assert.Equal(
            ["PigOriginal", "DuckOriginal", "SheepOriginal", "CatOriginal", "RabbitOriginal"],
            cards.Select(card => card.SceneObject.Name));
        Assert.Contains("-20m", _game.Texts);

        // The busy rabbit's card is tried by touch and by a direct click; neither may start the
        // fair or close the picker.
        _game.Tap(ScreenPoint.FromEngine(cards[^1].Transform.WorldRect.Center));
        cards[^1].SelectButton.Click();
        _game.Wait(1);

        Assert.False(Slots[1].IsOngoing);
        Assert.Empty(_game.Events("fair"));
        Assert.True(_game.CanTap("PigOriginal"));
    }

    [Fact]
    public void ThePickerScrollsAndFillsTheSlotThatAskedLastAndTheBackKeyClosesOneThingAtATime()
    {
        Open(new FairState("Market"), new FairState("Regatta"));
        _game.Own(_game.Assets.Species.Config.Animals.SelectMany(animal => animal.AdditionalSkins));
        _game.Press("Send");
        _game.Back();
        _game.Wait(1);

        // Both slots have a button of this name, so the second is found as the last one and tapped
        // by position.
        _game.Tap(_game.Buttons.Last(button => button.Name == "FairsView/Send").Position);
        _game.Wait(1);
        // The picker showed 20 minutes off for the Market in the test above; 1.5 hours shows that
        // it now serves the Regatta.
        Assert.Contains("-1.5h", _game.Texts);
        _game.TurnWheel(ScreenPoint.Middle, notches: -60);
        _game.Press("CowHollywood");
        // The first slot asked too, but its picker was closed, so it must stay empty.
        Assert.Equal([null, "CowHollywood"], Slots.Select(slot => slot.AssignedAnimal));
        Assert.Contains("3h 59m", TextsOfSlot(1));

        _game.Back();
        _game.Wait(1);
        Assert.True(_game.CanTap("PlayFairs"));
        Assert.False(_game.Device.HasQuit);
    }

    [Fact]
    public void AdvertisementsEndAFairSoonerAndBringAnotherButOnlyWhenWatchedToTheEnd()
    {
        Open(Running("KiteDay", "PigOriginal", minutesLeft: 20), new FairState("Market"));
        // CloseAd leaves the advertisement before its end, so the fair in the slot must stay as it
        // was.
        _game.Press("Refresh", "CloseAd");
        Assert.Equal("Market", Slots[1].AssetName);
        Assert.Equal("Fail", Assert.Single(_game.AdFailures("fairRefresh"))["reason"]);

        _game.WatchAd("Refresh");
        _game.WatchAd("SpeedUp");

        Assert.DoesNotContain("Farmers' Market", _game.Texts);
        Assert.True(_game.CanTap("Collect"));
        Assert.Equal(["fairRefresh", "fairSkip"], _game.Reported("adDone", "placement"));
    }

    [Fact]
    public void AnAdvertisementThatIsNotLoadedIsAnnounced()
    {
        // Set before the menu is entered, so that no advertisement has been loaded in advance.
        _game.StandIns.Ads.FailsToLoad = true;
        Open(new FairState("Market"));

        _game.Press("Refresh");

        Assert.Contains(_game.Texts, text => text.StartsWith("No video", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBadgeLightsWhenAFairEndsWhileTheScreenIsClosed()
    {
        Open(Running("KiteDay", "PigOriginal", minutesLeft: 20), Running("Market", "DuckOriginal", minutesLeft: 50));
        _game.Press("FairsView/Back");
        var badge = _game.Find<ChallengesView>()!.FairsAlert.IsActive;
        Assert.False(badge.Value);

        // Twenty minutes end the first fair and leave the second 30 to run, so one finished fair
        // is enough to light the badge.
        _game.Background(TimeSpan.FromMinutes(20).TotalSeconds);
        _game.Wait(1.5);

        Assert.True(badge.Value);
    }

    [Fact]
    public void SlotsWhoseFairOrSkinIsGoneAreOfferedAgain()
    {
        // With no minutes left both would be ready to collect if their names were known. An
        // unknown fair or skin must instead give the slot back its Send button.
        Open(Running("NoSuchFair", "PigOriginal", minutesLeft: 0), Running("Market", "NoSuchSkin", minutesLeft: 0));

        _game.Press("Send", "PigOriginal", "Send", "DuckOriginal");

        Assert.Equal(["PigOriginal", "DuckOriginal"], Slots.Select(slot => slot.AssignedAnimal));
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void EveryFairAndEverySkinFitsItsCardInEveryLanguage()
    {
        var offered = _game.Assets.Fairs.FairPool.Select(fair => new FairState(fair.AssetName));
        // The two extra slots add a running and a finished fair, so cards of all three states are
        // measured.
        Open([.. offered, Running("Market", "PigOriginal", minutesLeft: 50), Running("Market", "CatOriginal", minutesLeft: 0)]);
        _game.Own(_game.Assets.Species.Config.Animals.SelectMany(animal => animal.AdditionalSkins));
        Assert.Empty(Overflowing());

        _game.Press("Send");
        Assert.Empty(Overflowing());

        // Switches the locale and takes one step before measuring. Each locale's labels are read
        // to the end before the next is chosen, so a text is never judged in the wrong language.
        List<string> Overflowing() =>
        [
            .. Localizer.Current.Locales.Reverse().SelectMany(locale =>
            {
                Localizer.Current.SelectedLocale = locale;
                _game.Step();
                return _game.Find<FairsView>()!.SceneObject.FindAll<Label>().Where(label => label.Overflows);
            }).Select(label => label.Text),
        ];
    }

    [Fact]
    public void ADoubleClickOnCollectStartsNoAdvertisement()
    {
        Open(Running("Market", "PigOriginal", minutesLeft: 0), Running("Regatta", "CatOriginal", minutesLeft: 50));
        // The position is kept because Collect is gone after the first tap; the second must land
        // on the same spot, whatever has come there.
        var collect = _game.Buttons.Single(button => button.Name == "FairsView/Collect").Position;

        _game.Tap(collect);
        _game.Wait(0.25);
        _game.Tap(collect);
        _game.Wait(1);

        Assert.True(_game.CanTap("Refresh"));
        Assert.Empty(_game.Events("adStarted"));
    }

    /// <summary>
    /// With minutesLeft at 0 the fair has already ended and waits to be collected.
    /// </summary>
    private static FairState Running(string fair, string skin, int minutesLeft) =>
        new(fair) { IsOngoing = true, AssignedAnimal = skin, EndTime = Clock.Now.AddMinutes(minutesLeft) };

    /// <summary>
    /// The record is filled before the menu opens. Without the tutorial's mark, the first visit
    /// would leave only Send to press.
    /// </summary>
    private void Open(params FairState[] slots)
    {
        _game.Player.FinishedTutorials.Add(Tutorial);
        Slots.AddRange(slots);
        _game.InMenu().Press("ChallengesTab", "PlayFairs");
    }

    private IEnumerable<string> TextsOfSlot(int index) =>
        _game.Runtime.World.FindAll<FairEntryView>().ElementAt(index).SceneObject.FindAll<Label>().Select(label => label.Text);
}
