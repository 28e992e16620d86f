using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Engine.Async;

public sealed class WaitTests
{
    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(0.001, 1)]
    [InlineData(60, 3600)]
    public void ADelayEndsInTheFrameThatReachesIt(double seconds, int frame)
    {
        using var host = new HeadlessHost();
        long endedIn = 0;
        Wait.Seconds(seconds).Then(() => endedIn = Clock.Frame).Forget();

        host.Step(frame + 2);

        Assert.Equal(frame, endedIn);
    }

    [Fact]
    public void TimeInTheBackgroundPassesForRealWaitsOnly()
    {
        using var host = new HeadlessHost();
        List<string> ended = [];
        Wait.Seconds(5).Then(() => ended.Add("game")).Forget();
        Wait.RealSeconds(5).Then(() => ended.Add("real")).Forget();

        host.Background(60);

        Assert.Equal(["real"], ended);
        Assert.Equal(Runtime.LongestFrame, Clock.Delta);
    }

    [Fact]
    public void AnIntervalKeepsItsPaceAndStopsWithItsSubscription()
    {
        using var host = new HeadlessHost();
        var ticks = 0;
        var subscription = Every.Seconds(0.11).Subscribe(_ => ticks++);

        host.Wait(11);
        subscription.Dispose();
        host.Wait(1);

        Assert.Equal(100, ticks);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void AForgottenTaskLogsItsFailureButNotItsCancellation()
    {
        using var host = new HeadlessHost();
        using var source = new CancellationTokenSource();
        Wait.NextFrame(source.Token).Then(() => throw new InvalidOperationException("cancelled too late")).Forget();
        Wait.NextFrame().Then(() => throw new InvalidOperationException("boom")).Forget();

        source.Cancel();
        host.Step();

        Assert.Contains("boom", Assert.Single(host.Log.Errors));
    }

    [Fact]
    public void EveryWaiterOfASharedTaskResumesOnTheGameThreadInOrder()
    {
        using var host = new HeadlessHost();
        List<string> order = [];
        var shared = Wait.Frames(2).Share();
        Tasks.WhenAll(shared.WaitAsync(), Wait.Frames(3)).Then(() => order.Add($"all {Clock.Frame}")).Forget();
        Tasks.WhenAny(shared.WaitAsync(), Wait.Frames(9)).Then(() => order.Add($"any {Clock.Frame}")).Forget();
        shared.WaitAsync().Then(() => order.Add($"plain {Clock.Frame}")).Forget();

        host.Step(10);

        Assert.Equal(["any 2", "plain 2", "all 3"], order);
    }

    [Fact]
    public void TheEngineRefusesAnotherThread()
    {
        using var host = new HeadlessHost();
        Exception? failure = null;
        var thread = new Thread(() => failure = Record.Exception(() => host.Step()));

        thread.Start();
        thread.Join();

        Assert.IsType<InvalidOperationException>(failure);
    }
}
