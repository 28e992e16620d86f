using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Tests.Game.UI.Victory;
using Pellowyn.Tutorial;
using Pellowyn.UI.Gameplay;
using Pellowyn.UI.Meta;

namespace Pellowyn.Tests.Game.Tutorial;

public sealed class TourTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public TourTests() => _game.Reach(level: 3, stage: 3, openedChests: 1);

    private List<string> Steps => [.. _game.Events("tutorialSteps").Select(report => report["step"])];

    private bool IsTouring => Runtime.Current.World.FindAll<GlobalTutorial>().Any();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FollowingTheHandBringsANewSkinAndLeadsBackToTheLevelOnceEvenAfterARestart(bool restarts)
    {
        if (restarts)
        {
            _game.TapWhenReady("Pause");
            _game.TapWhenReady("Restart");
        }

        _game.Board.Solve();
        _game.WaitUntil(() => _game.Fingertip() is not null);
        _game.Wait(1);
        Assert.Equal("VictoryView/Home", Assert.Single(_game.Buttons).Name);
        FollowHandUntil("complete");
        _game.WaitUntil(() => _game.Status == LevelStatus.Started);

        Assert.Equal(["start", "1", "2", "3", "4", "5", "6", "7", "8", "9", "complete"], Steps);
        Assert.Equal(new LevelIndex(Level: 2, Stage: 3), _game.CurrentLevel.Index);
        Assert.Single(_game.Player.UnlockedAnimals.Values, animal => animal.CurrentSkin.Value.Group == SkinGroup.Hollywood);
        Assert.Equal(0, _game.Player.GoldKeys.Value);
        AssertTourIsGone();
    }

    [Fact]
    public void LeavingBeforeThePassEndsTheTour()
    {
        _game.TapWhenReady("Pause");
        _game.TapWhenReady("Home");
        _game.InMenu();
        AssertTourIsGone();

        _game.OpenStage(level: 2, stage: 3);
        _game.Board.Solve();
        _game.TapWhenReady("Next");
        Assert.Empty(Steps);
    }

    [Theory]
    [InlineData("6", "ShopTab")]
    [InlineData("9", "Level1")]
    public void NothingButTheTargetCanBePressedWhileTheHandIsOnItsWay(string step, string stray)
    {
        _game.Board.Solve();
        FollowHandUntil(step);

        for (var frame = 0; frame < 60; frame++)
        {
            _game.Step();
            Assert.DoesNotContain(_game.Buttons, button => button.Name.EndsWith($"/{stray}", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("1", "PauseView/Home")]
    [InlineData("8", "Keys")]
    public void TakingAnotherWayEndsTheTourWithoutLeavingTheHandBehind(string step, string way)
    {
        _game.Board.Solve();
        FollowHandUntil(step);
        if (way == "Keys")
        {
            _game.TapWhenReady("HomeTab");
            _game.Wait(1);
        }
        else
        {
            _game.Back();
        }

        _game.TapWhenReady(way);
        _game.Wait(2);

        AssertControlsAreBack();
    }

    [Fact]
    public void APullThatLeadsNowhereEndsTheTourAndGivesTheControlsBack()
    {
        // With these owned, the pull brings a new animal, whose popup starts without the button to the bestiary.
        foreach (var (animal, record) in _game.Player.UnlockedAnimals)
        {
            record.AddSkin(animal, animal.AdditionalSkins.Single(skin => skin.Group == SkinGroup.Hollywood));
        }

        _game.Board.Solve();
        FollowHandUntil("5");
        _game.TapWhenReady("BannerPullView/Close");
        _game.TapWhenReady("BannerPullView/Close");

        AssertControlsAreBack();
    }

    [Fact]
    public void ATargetThatGoesMissingEndsTheTourAndGivesTheControlsBack()
    {
        _game.Board.Solve();
        FollowHandUntil("6");

        _game.Find<MainMenuView>()!.LastUnlockedSkin!.SetActive(false);
        _game.WaitUntil(() => !IsTouring);

        AssertControlsAreBack();
    }

    private void FollowHandUntil(string step)
    {
        while (!Steps.Contains(step))
        {
            _game.WaitUntil(() => _game.Fingertip() is not null);
            if (!Steps.Contains(step))
            {
                var tip = _game.Fingertip()!.Value;
                _game.WaitUntil(() => _game.Buttons.Any(button => ScreenPoint.Distance(button.Position, tip) < 60));
                _game.Tap(tip);
            }
        }
    }

    private void AssertControlsAreBack()
    {
        AssertTourIsGone();
        foreach (var button in (string[])["SettingsTab", "ShopTab", "Barns", "HomeTab", "Play"])
        {
            _game.TapWhenReady(button);
            _game.Wait(1);
        }

        Assert.NotNull(_game.Find<ChaptersListView>());
    }

    private void AssertTourIsGone()
    {
        Assert.False(IsTouring);
        Assert.Null(_game.Find<TutorialView>());
        Assert.Empty(_game.Log.Errors);
    }
}
