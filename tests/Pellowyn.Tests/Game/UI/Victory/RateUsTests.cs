using Pellowyn.Playtest;
using Pellowyn.UI.Victory;

namespace Pellowyn.Tests.Game.UI.Victory;

public sealed class RateUsTests : IDisposable
{
    private const int RatingLevel = 8;

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(6, 5, -1, false, false)]
    [InlineData(RatingLevel, 3, -1, false, true)]
    [InlineData(RatingLevel, 4, 23, false, false)]
    [InlineData(RatingLevel, 4, 24, false, true)]
    [InlineData(RatingLevel, 4, 24, true, false)]
    public void ThePromptComesAtItsStageAndIntervalUntilRated(int level, int stage, int stagesSince, bool rated, bool asks)
    {
        (_game.Player.StagesSinceRateRequest, _game.Player.RatedGame) = (stagesSince, rated);
        _game.Reach(level, stage);
        _game.Board.Solve();
        if (asks)
        {
            _game.TapWhenReady("RateUsView/Later");
            Assert.Equal(0, _game.Player.StagesSinceRateRequest);
        }

        _game.WaitForCelebrationToEnd();
        Assert.Equal(rated, _game.Player.RatedGame);
    }

    [Fact]
    public void FewerThanFiveStarsAskForWordsWhichAreSentOnce()
    {
        OpenPrompt();
        Assert.False(_game.CanTap("RateUsView/Rate"));
        _game.Tap("RateUsView/Star5");
        _game.Tap("RateUsView/Star4");
        _game.Tap("RateUsView/Rate");
        _game.TapWhenReady("RateUsView/Input");
        Assert.False(_game.CanTap("RateUsView/Star1") || _game.Player.RatedGame);

        _game.Type("more <b>pigs");
        _game.Tap("RateUsView/Send");
        Assert.False(_game.CanTap("RateUsView/Send"));
        _game.WaitForCelebrationToEnd();

        Assert.Equal(["4 more <b>pigs"], _game.Reported("feedbackSent", "rating", "feedback"));
        Assert.True(_game.Player.RatedGame);
    }

    [Fact]
    public void AStoreThatRefusesLeavesThePromptOpenAndTheGameUnrated()
    {
        _game.StandIns.Review.RefusesRequests = true;
        OpenPrompt();
        _game.Tap("RateUsView/Star5");
        _game.Tap("RateUsView/Rate");
        _game.Wait(1);

        Assert.Equal(["RequestRefused"], _game.Reported("ratingFailed", "reason"));
        Assert.True(_game.CanTap("RateUsView/Rate"));
        Assert.False(_game.Player.RatedGame);
    }

    [Fact]
    public void FiveStarsLeadToTheStoreAndEndThePrompt()
    {
        OpenPrompt();
        _game.Tap("RateUsView/Star5");
        _game.Tap("RateUsView/Rate");
        _game.Wait(1);
        _game.Back();
        _game.WaitUntil(() => _game.Find<RateUsView>() is null);

        Assert.Single(_game.Events("ratingSuccessful"));
        Assert.True(_game.Player.RatedGame);
    }

    private void OpenPrompt()
    {
        _game.Reach(RatingLevel, stage: 3);
        _game.Board.Solve();
        _game.WaitUntil(() => _game.CanTap("RateUsView/Later"));
        _game.Wait(0.5);
    }
}
