using System.Numerics;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Engine.Scenes;

public sealed class SceneTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void AComponentLivesThroughItsHooksInOrder()
    {
        using var host = new HeadlessHost();
        var parent = SceneObject.Create("Parent");
        var probe = new Template<Probe>(root => root.Add(new Probe(_calls))).Instantiate(parent, root => root.SetActive(false));
        host.Step();
        Assert.Empty(_calls);

        probe.SetActive(true);
        Assert.Equal(["created under Parent", "enabled"], _calls);
        host.Step();
        var token = probe.DestroyToken;
        parent.Destroy();
        Assert.True(probe.IsAlive);
        host.Step(2);

        Assert.Equal(["paused False", "focused True", "first frame", "frame", "frame", "disabled", "destroyed"], _calls[2..]);
        Assert.False(probe.IsAlive);
        Assert.True(token.IsCancellationRequested);
    }

    [Fact]
    public void FirstFramesAndFramesRunInCreationOrderHoweverTheComponentsWereSwitchedOn()
    {
        using var host = new HeadlessHost();
        var first = Create("P1");
        Create("P2");
        first.SetActive(false);
        host.Step();

        // Switched off before its first frame, the first comes back after a later one was created, and goes first.
        Create("P3");
        first.SetActive(true);
        host.Step();
        first.SetActive(false);
        first.SetActive(true);
        host.Step();

        Assert.Equal(
            ["P2 first", "P2 frame", "P1 first", "P3 first", "P1 frame", "P2 frame", "P3 frame", "P1 frame", "P2 frame", "P3 frame"],
            _calls);
    }

    [Fact]
    public void AHeldSceneWaitsAndThenReplacesAllButTheObjectsKept()
    {
        using var host = new HeadlessHost();
        var (passing, kept) = (SceneObject.Create("Passing"), SceneObject.Create("Kept"));
        kept.KeepAcrossScenes();
        host.Runtime.World.DefineScene("Dropped", () => _calls.Add("dropped"));
        host.Runtime.World.DefineScene("Next", () => _calls.Add("built"));
        host.Runtime.World.LoadScene("Dropped");
        var load = host.Runtime.World.LoadScene("Next");
        load.IsHeld = true;
        load.WaitAsync(default).Then(() => _calls.Add($"loaded {passing.IsAlive} {kept.IsAlive}")).Forget();

        host.Step(5);
        Assert.Empty(_calls);
        load.IsHeld = false;
        host.Step();

        Assert.Equal(["built", "loaded False True"], _calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReparentingCanKeepThePlaceInTheWorld(bool isMirrored)
    {
        using var host = new HeadlessHost();
        var (parent, child) = (SceneObject.Create("Parent").Transform, SceneObject.Create("Child").Transform);
        (parent.Position, parent.Rotation, parent.Scale, parent.IsMirrored) = (new Vector2(5, 1), 70, new Vector2(2), isMirrored);
        (child.Position, child.Rotation, child.Size, child.Pivot) = (new Vector2(-3, 4), 20, new Vector2(4, 2), Vector2.Zero);
        var before = child.WorldRect;

        child.SceneObject.SetParent(parent.SceneObject, keepWorldPlacement: true);

        Assert.InRange(Vector2.Distance(before.Min, child.WorldRect.Min), 0, 1e-4);
        Assert.InRange(Vector2.Distance(before.Max, child.WorldRect.Max), 0, 1e-4);
    }

    [Fact]
    public void AStretchedRectangleFollowsItsParentAndItsOffsets()
    {
        using var host = new HeadlessHost();
        var parent = SceneObject.Create("Parent");
        var child = parent.AddChild("Child").Transform;
        (child.AnchorMin, child.AnchorMax, child.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0, 1));

        child.OffsetMin = new Vector2(10, 30);
        parent.Transform.Size = new Vector2(200, 100);

        Assert.Equal(new Pellowyn.Engine.Rect(new(-90, -20), new(190, 70)), child.WorldRect);
    }

    private SceneObject Create(string name)
    {
        var owner = SceneObject.Create(name);
        owner.Add(new Named(name, _calls));
        return owner;
    }

    private sealed class Named(string name, List<string> calls) : Component
    {
        protected override void OnFirstFrame() => calls.Add($"{name} first");

        protected override void OnFrame() => calls.Add($"{name} frame");
    }

    private sealed class Probe(List<string> calls) : Component
    {
        protected override void OnCreated() => calls.Add($"created under {SceneObject.Parent?.Name}");

        protected override void OnEnabled() => calls.Add("enabled");

        protected override void OnFirstFrame() => calls.Add("first frame");

        protected override void OnFrame() => calls.Add("frame");

        protected override void OnDisabled() => calls.Add("disabled");

        protected override void OnDestroyed() => calls.Add("destroyed");

        protected override void OnBackgroundChanged(bool isPaused) => calls.Add($"paused {isPaused}");

        protected override void OnFocusChanged(bool hasFocus) => calls.Add($"focused {hasFocus}");
    }
}
