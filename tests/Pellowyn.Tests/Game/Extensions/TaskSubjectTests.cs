using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Game.Extensions;

public sealed class TaskSubjectTests
{
    private readonly TaskSubject<int> _subject = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void ValuesReachThoseWhoArePresentInTheOrderTheyCame()
    {
        using var host = new HeadlessHost();
        _subject.OnNext(0);
        IDisposable? first = null, third = null;
        first = Listen("a", () =>
        {
            Listen("late");
            first!.Dispose();
            third!.Dispose();
        });
        Listen("b");
        third = Listen("c");

        _subject.OnNext(1).OnNext(2);

        Assert.Equal(["a1", "b1", "b2", "late2"], _heard);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void ABusySubscriberMissesValues()
    {
        using var host = new HeadlessHost();
        _subject.SubscribeAwait(value =>
        {
            _heard.Add($"{value}");
            return Wait.NextFrame();
        });

        _subject.OnNext(1).OnNext(2);
        host.Step();
        _subject.OnNext(3);

        Assert.Equal(["1", "3"], _heard);
    }

    [Fact]
    public void PublishingFromAReactionIsRefusedAndTheOthersAreStillServed()
    {
        using var host = new HeadlessHost();
        Listen("a", () => _subject.OnNext(9));
        Listen("b");

        _subject.OnNext(1);

        Assert.Equal(["a1", "b1"], _heard);
        Assert.Contains("Can not trigger itself in iterating.", Assert.Single(host.Log.Errors));
    }

    [Fact]
    public void AWaitEndsWithTheNextValueItsTokenOrTheSubject()
    {
        using var host = new HeadlessHost();
        using var source = new CancellationTokenSource();
        Await("value", source.Token).Forget();
        _subject.OnNext(1).OnNext(2);
        Await("token", source.Token).Forget();
        source.Cancel();
        Await("early", source.Token).Forget();
        Await("subject", CancellationToken.None).Forget();
        Listen("ended");
        _subject.Dispose();
        Listen("after");
        _subject.OnNext(3);

        Assert.Equal(["value1", "token cancelled", "early cancelled", "subject cancelled", "after3"], _heard);
    }

    [Fact]
    public void DeliveringThroughOperatorsAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var count = 0;
        _subject.When(1).Subscribe(() => count++);
        _subject.Select(value => value == 1).DoWhenTrue(() => count++).DoWhenFalse(() => count = -1).Subscribe();
        _subject.OnNext(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 99; i++)
        {
            _subject.OnNext(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(200, count);
    }

    private IDisposable Listen(string name, Action? reaction = null) => _subject.Subscribe(value =>
    {
        _heard.Add($"{name}{value}");
        reaction?.Invoke();
    });

    private async ValueTask Await(string name, CancellationToken token)
    {
        try
        {
            _heard.Add($"{name}{await _subject.WaitAsync(token)}");
        }
        catch (OperationCanceledException)
        {
            _heard.Add($"{name} cancelled");
        }
    }
}
