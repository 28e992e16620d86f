using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Tests.Engine.Animation;

public sealed class AnimatorTests : BareRun
{
    private readonly List<string> _events = [];
    private readonly Animator _animator;
    private float _time;

    public AnimatorTests() => _animator = SceneObject.Create("Figure").Add(new Animator()
        .Add(new("Idle", 2, time => _time = time) { Loops = true, OffsetParameter = "Offset", SpeedParameter = "Speed" })
        .Add(new("Show", 0.5f, time => _time = time) { Next = "Idle", Events = [new(0.5f, () => _events.Add("shown"))] })
        .Add(new("Run", 0.2f) { Loops = true, Events = [new(0.1f, () => _events.Add("step"))] })
        .OnInteger("State", 3, "Run"));

    [Fact]
    public void ATriggerSetWhileInactivePlaysOnActivationAndLeadsOn()
    {
        _animator.SetActive(false);
        _animator.SetTrigger("Show");
        Pass(1);
        _animator.SetActive(true);
        Pass(0.4);
        Assert.Equal((0.5f, 0), (_animator.CurrentStateLength, _events.Count));

        Pass(0.2);
        Assert.Equal(["shown"], _events);
        Assert.Equal("Idle", _animator.CurrentState);
    }

    [Fact]
    public void AnIntegerSelectsItsStateOnlyWhenItChanges()
    {
        for (var i = 0; i < 20; i++)
        {
            _animator.SetInteger("State", 3);
            Pass(0.05);
        }

        Assert.Equal(5, _events.Count);
    }

    [Fact]
    public void SpeedAndOffsetShiftALoopThatAllocatesNothing()
    {
        _animator.SetFloat("Speed", 3);
        _animator.SetFloat("Offset", 0.25f);
        Pass(0.5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Pass(0.5);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(1.5f, _time, 0.01f);
    }
}
