using Pellowyn.Engine.Scenes;
using Pellowyn.LifetimeUtil;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Game.LifetimeUtil;

public sealed class LifetimeTests
{
    private readonly List<string> _ended = [];

    [Fact]
    public void DisposingRunsCallbacksThenTheTokenThenTheBagAndOnlyOnce()
    {
        var lifetime = new Lifetime();
        Item("item").AddTo(lifetime);
        lifetime.GetLifetimeToken().Register(() => _ended.Add("token"));
        lifetime.AddDisposeCallback(() => _ended.Add("first")).AddDisposeCallback(() => _ended.Add("second"));
        new CancellationTokenSource().AddTo(lifetime).Token.Register(() => _ended.Add("source"));

        lifetime.Dispose();
        lifetime.Dispose();
        Item("late").AddTo(lifetime);

        Assert.Equal(["first", "second", "source", "token", "item", "late"], _ended);
    }

    [Fact]
    public void AResetLifetimeIsLiveAgain()
    {
        var lifetime = new Lifetime();
        var earlier = lifetime.GetLifetimeToken();
        lifetime.Reset();
        Item("item").AddTo(lifetime);

        Assert.True(earlier.IsCancellationRequested);
        Assert.False(lifetime.GetLifetimeToken().IsCancellationRequested);
        Assert.Empty(_ended);
    }

    [Fact]
    public void WhatIsTiedToAComponentEndsWithItsObject()
    {
        using var host = new HeadlessHost();
        var owner = SceneObject.Create("Owner").Add(new Owner());
        Item("of the lifetime").AddTo((ILifetime)owner);
        Item("of the component").AddTo((Component)owner);
        var token = new CancellationTokenSource().AddTo(owner.SceneObject).Token;
        Assert.Empty(_ended);

        owner.SceneObject.Destroy();
        host.Step();
        Item("late").AddTo((Component)owner);

        Assert.Equal(["of the lifetime", "of the component", "late"], _ended);
        Assert.True(token.IsCancellationRequested);
    }

    [Fact]
    public void RemovingAndClearingDisposeItemsButNotTheBag()
    {
        var (a, b) = (Item("a"), Item("b"));
        var bag = new CompositeDisposable(a, b);

        Assert.True(bag.Remove(b));
        Assert.False(bag.Remove(b));
        Assert.Same(a, Assert.Single(bag));
        bag.Clear();
        bag.Add(Item("c"));

        Assert.Equal(["b", "a"], _ended);
    }

    private ILifetime Item(string name) => new Lifetime().AddDisposeCallback(() => _ended.Add(name));

    private sealed class Owner : LifetimeBehaviour;
}
