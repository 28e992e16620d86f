using Pellowyn.Engine.Async;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Engine.Async;

public sealed class StreamTests
{
    [Fact]
    public void APropertyYieldsItsValueAndThenEveryWriteInsideTheSetter()
    {
        using var host = new HeadlessHost();
        var property = new ReactiveProperty<int>(1);
        List<string> seen = [];
        var first = property.Subscribe(value => seen.Add($"all {value}"));
        property.Changes.Subscribe(value => seen.Add($"change {value}"));

        property.Value = 1;
        first.Dispose();
        property.Value = 2;

        Assert.Equal(["all 1", "all 1", "change 1", "change 2"], seen);
    }

    [Fact]
    public void AWriteFromInsideAReactionReachesEverybodyAfterTheOneBeingDelivered()
    {
        using var host = new HeadlessHost();
        var property = new ReactiveProperty<int>(0);
        List<int> later = [], latecomer = [];
        property.Where(value => value == 1).Subscribe(_ =>
        {
            property.Value = 2;
            property.Subscribe(latecomer.Add);
        });
        property.Changes.Subscribe(later.Add);

        property.Value = 1;

        Assert.Equal([1, 2], later);
        Assert.Equal([2], latecomer);
    }

    [Fact]
    public void OperatorsCombineMergeGroupAndDropRepeats()
    {
        using var host = new HeadlessHost();
        var (a, b) = (new ReactiveProperty<int>(1), new ReactiveProperty<int>(10));
        List<int> largest = [], merged = [], groups = [];
        var combined = a.CombineLatest(b, Math.Max).DistinctUntilChanged().Subscribe(largest.Add);
        Streams.Merge(a.Changes, b.Changes).Subscribe(merged.Add);
        a.Chunk(2).Subscribe(group => groups.Add(group.Sum()));

        a.Value = 2;
        Assert.Equal([3], groups);
        b.Value = 20;
        a.Value = 30;
        combined.Dispose();
        a.Value = 40;

        Assert.Equal([10, 20, 30], largest);
        Assert.Equal([2, 20, 30, 40], merged);
        Assert.Equal([3, 70], groups);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void AReactionThatThrowsIsLoggedAndKeepsItsSubscription()
    {
        using var host = new HeadlessHost();
        var property = new ReactiveProperty<int>(0);
        List<int> quotients = [];
        property.Subscribe(value => quotients.Add(6 / value));

        property.Value = 2;

        Assert.Single(host.Log.Errors);
        Assert.Equal([3], quotients);
    }

    [Fact]
    public void DeliveringThroughAChainAndSteppingAnIdleFrameAllocateNothing()
    {
        using var host = new HeadlessHost();
        var (a, b) = (new ReactiveProperty<int>(0), new ReactiveProperty<int>(0));
        var deliveries = 0;
        a.Where(value => value >= 0).CombineLatest(b, (x, y) => x + y).DistinctUntilChanged().Subscribe(_ => deliveries++);
        Every.Frame().Subscribe(_ => a.Value++);
        host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(111, deliveries);
    }
}
