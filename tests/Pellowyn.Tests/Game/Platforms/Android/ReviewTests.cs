using Pellowyn.Engine.Async;
using Pellowyn.Outside.Reviews;
using Pellowyn.Platforms.Android;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Game.Platforms.Android;

public sealed class ReviewTests
{
    private readonly SlowStore _store = new();
    private readonly AndroidRateUsService _service;

    public ReviewTests() => _service = new AndroidRateUsService(_store);

    [Theory]
    [InlineData(true, ReviewError.None, "")]
    [InlineData(false, ReviewError.None, "")]
    [InlineData(true, ReviewError.SheetUnavailable, "SheetUnavailable")]
    public void ALaunchWaitsForOneRequestPreparedOrNotAndThenForTheSheet(bool isPrepared, ReviewError sheetError, string expected)
    {
        using var host = new HeadlessHost();
        if (isPrepared)
        {
            _service.PrepareReview().Forget();
        }

        var outcome = new Outcome<string>(_service.LaunchReview());
        host.Step(3);
        Assert.Empty(_store.Launches);

        Assert.Single(_store.Requests).Succeed(new ReviewTicket());
        host.Step(3);
        Assert.False(outcome.HasEnded);

        Assert.Single(_store.Launches).Fail(sheetError);
        host.Step();
        Assert.Equal(expected, outcome.Result);
    }

    [Fact]
    public void AFailedPreparationIsLoggedAndNamedAndLaunchesNothing()
    {
        using var host = new HeadlessHost();
        _service.PrepareReview().Forget();
        _store.Requests[0].Fail(ReviewError.RequestRefused);
        host.Step();

        Assert.Equal("RequestRefused", new Outcome<string>(_service.LaunchReview()).Result);
        Assert.Equal(["RequestRefused"], host.Log.Errors);
        Assert.Empty(_store.Launches);
    }

    [Fact]
    public void AResetCancelsTheWaitAndKeepsTheRequest()
    {
        using var host = new HeadlessHost();
        var cancelled = new Outcome<string>(_service.LaunchReview());
        _service.Reset();
        _store.Requests[0].Succeed(new ReviewTicket());
        host.Step();
        Assert.True(cancelled.WasCancelled);
        Assert.Empty(_store.Launches);

        _service.LaunchReview().Forget();
        Assert.Single(_store.Requests);
        Assert.Single(_store.Launches);
    }

    [Fact]
    public void AfterDisposalALaunchDoesNotWait()
    {
        _service.Dispose();

        Assert.Equal("Operation canceled", new Outcome<string>(_service.LaunchReview()).Result);
    }

    private sealed class SlowStore : IStoreReview
    {
        public List<ReviewOperation> Requests { get; } = [];

        public List<ReviewOperation> Launches { get; } = [];

        public ReviewOperation Request() => Begin(Requests);

        public ReviewOperation Launch(ReviewTicket ticket) => Begin(Launches);

        private static ReviewOperation Begin(List<ReviewOperation> operations)
        {
            operations.Add(new ReviewOperation());
            return operations[^1];
        }
    }
}
