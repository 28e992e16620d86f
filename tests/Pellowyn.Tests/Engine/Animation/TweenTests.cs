using System.Numerics;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Tests.Engine.Animation;

public sealed class TweenTests : BareRun
{
    private readonly SceneObject _object;

    public TweenTests() => _object = SceneObject.Create("Target");

    private Transform Target => _object.Transform;

    [Fact]
    public void ATweenStartsFromTheValueItFindsAndEasesOut()
    {
        Target.MoveXTo(10, 1);
        Target.Position = new Vector2(2, 5);

        Pass(0.5);
        AssertNear(new Vector2(8, 5), Target.Position);
        Pass(0.6);
        Assert.Equal(new Vector2(10, 5), Target.Position);
    }

    [Fact]
    public void ASequenceKeepsItsOrderEvenWithinOneFrame()
    {
        Step();
        List<string> events = [];
        var nested = new Sequence(_object).AppendPause(0.003f).Append(() => events.Add("joined"));
        var sequence = new Sequence(_object)
            .Append(Target.MoveXTo(1, 0.001f).OnFinished(() => events.Add("moved")))
            .Join(nested)
            .Append(() => events.Add($"at {Target.Position.X}"))
            .Append(Target.MoveXTo(2, 0.001f));
        sequence.WaitAsync().Then(() => events.Add($"done at {Target.Position.X}")).Forget();

        Step();

        Assert.Equal(0.004f, sequence.Duration, 1e-6f);
        Assert.Equal(["moved", "joined", "at 1", "done at 2"], events);
    }

    [Fact]
    public void RelativeTweensAddUpAndLoopWithoutDrifting()
    {
        new Sequence(_object)
            .Append(Target.MoveBy(new Vector2(4, 0), 1).Eased(Ease.Linear))
            .Join(Target.MoveBy(new Vector2(1, 1), 0.2f))
            .Looped();

        Pass(7.5);

        AssertNear(new Vector2(3, 1), Target.Position);
    }

    [Fact]
    public void PauseTimeScaleAndAnOverallEaseActOnTheWholeTimeline()
    {
        var sequence = new Sequence(_object).Append(Target.MoveXTo(8, 2).Eased(Ease.Linear)).Eased(Ease.InCubic).Paused();
        Pass(1);
        Assert.Equal(0, Target.Position.X);

        sequence.TimeScale = 2;
        sequence.Play();
        Pass(0.5);
        Assert.Equal(1, Target.Position.X, 0.01f);
    }

    [Fact]
    public void AKeptPunchRestartsFromItsRestScale()
    {
        Target.Punch(-0.1f, 1, vibrations: 5, elasticity: 0.25f).Kept().Paused();

        for (var i = 0; i < 2; i++)
        {
            _object.RestartTweens();
            Pass(0.1);
            AssertNear(new Vector2(0.9f), Target.Scale);
        }

        Pass(1);
        AssertNear(Vector2.One, Target.Scale);
        _object.RestartTweens();
        Pass(0.3);
        Assert.InRange(Target.Scale.X, 1.01f, 1.025f);
    }

    [Theory]
    [InlineData("token")]
    [InlineData("kill")]
    [InlineData("destroy")]
    public void AKilledTweenStopsAndCancelsItsWait(string cause)
    {
        using var source = new CancellationTokenSource();
        var hasFinished = false;
        var tween = new Sequence(_object).Append(Target.MoveXTo(1, 1)).Append(() => hasFinished = true);
        Pass(0.2);
        var wait = tween.WaitAsync(source.Token).AsTask();

        Action stop = cause switch { "token" => source.Cancel, "kill" => _object.KillTweens, _ => _object.Destroy };
        stop();
        Pass(1);

        Assert.True(wait.IsCanceled);
        Assert.True(tween.WaitAsync().AsTask().IsCanceled);
        Assert.False(hasFinished);
        Assert.InRange(Target.Position.X, 0.1f, 0.5f);
    }

    [Fact]
    public void ANestedSequenceOutlivesItsOwnOwner()
    {
        var visitor = SceneObject.Create("Visitor");
        var hasFinished = false;
        var visit = new Sequence(visitor).Append(visitor.Destroy).Append(visitor.Transform.ScaleTo(0, 0.2f));
        new Sequence(_object).Append(visit.Append(() => hasFinished = true));

        Pass(0.3);

        Assert.True(hasFinished);
    }

    [Fact]
    public void FlightsKeepTheirSpeedAndJumpsTheirHeight()
    {
        // Both control points at the start: by its parameter the curve would be an eighth of the way at half time.
        Target.FlyTo(Vector2.Zero, Vector2.Zero, new Vector2(100, 0), 1).Eased(Ease.Linear);
        var jumper = SceneObject.Create("Jumper").Transform;
        jumper.JumpTo(new Vector2(10, 0), height: 125, 1);

        Pass(0.5);

        Assert.Equal(50, Target.Position.X, 1f);
        AssertNear(new Vector2(5, 125), jumper.AnchoredPosition);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.005f, $"Expected {expected}, got {actual}.");
}
