using Pellowyn.Abstract;
using Pellowyn.Content.Kit;
using Pellowyn.Content.UI.Victory;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Tests.Engine.UI;
using Pellowyn.UI.Victory;
using Pellowyn.Vibration;

namespace Pellowyn.Tests.Game.UI.Victory;

public sealed class RewardCounterTests : IDisposable
{
    private readonly Workbench _bench = new();
    private readonly Vibrations _vibrations = new();
    private readonly Coin _coin;

    public RewardCounterTests() => _coin = new Coin
    {
        Icon = Media.Sprite("icons/star"),
        IconPrefab = new Template<SceneObject>("Coin", root => root),
        Description = new LocalizedString("coin"),
    };

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void HeldBackUnitsShowOneByOneAsTheirIconsLand()
    {
        var (counter, label, origin) = CreateCounter(granted: 3);
        var release = counter.ReleaseFromCache().Share();

        _bench.Wait(0.5);
        Assert.Equal("0", label.Text);
        Assert.All(origin.Children, icon => Assert.InRange(icon.Transform.Position.X, origin.Transform.Position.X + 1, 540));

        _bench.Wait(0.6);
        Assert.Equal("1", label.Text);
        _coin.Receive(10);
        Assert.Equal("11", label.Text);

        _bench.Wait(0.2);
        Assert.Equal(("12", false), (label.Text, release.IsComplete));
        _bench.Wait(0.2);
        Assert.Equal(("13", true, 3), (label.Text, release.IsComplete, _vibrations.Light));
        Assert.Empty(origin.Children);
    }

    [Fact]
    public void ADestroyedCounterStopsItsIconsAndResumesNobody()
    {
        var (counter, _, _) = CreateCounter(granted: 2);
        var resumed = false;
        counter.ReleaseFromCache().Then(() => resumed = true).Forget();

        _bench.Wait(0.5);
        counter.SceneObject.Destroy();
        _bench.Wait(2);

        Assert.Equal((false, 0), (resumed, _vibrations.Light));
        Assert.Empty(_bench.Log.Errors);
    }

    [Fact]
    public void AnOpenedChestCountsEachTileUpAndGivesNothingItself()
    {
        _bench.Step();
        var popup = new OpenChestTemplate(new CachedRewardTemplate(_vibrations)).StarChest.Instantiate(_bench.Canvas);
        popup.Initialize(new OpenChestViewModel([new Reward(_coin, 3), new Reward(_coin, 0), new Reward(_coin, 12)]));
        var collected = 0;
        popup.RewardCollected.Subscribe(_ => collected++);
        popup.Show().Forget();
        var counts = popup.RewardsContainer.SceneObject.FindAll<Label>().Select(label => label.Text);
        Assert.Equal(["0", "0", "0"], counts);

        _bench.Wait(3);
        Assert.Equal(["3", "0", "12"], counts);

        _bench.Tap(ScreenPoint.FromEngine(popup.SceneObject.FindAll<Button>().Single().Transform.Position));
        _bench.Wait(0.5);
        Assert.Equal((1, false, true), (collected, popup.SceneObject.IsActive, popup.IsAlive));
        Assert.Equal(0, _coin.GetResourceCount().Value);
    }

    [Fact]
    public void TheRewardPopupShowsItsQuantityUntilItIsClosed()
    {
        _bench.Step();
        var popup = RewardPopupTemplate.Create().Instantiate(_bench.Canvas);
        popup.Initialize(new RewardPopupViewModel(3));
        popup.Show().Forget();
        _bench.Wait(0.5);
        Assert.Contains(popup.SceneObject.FindAll<Label>(), label => label.Text == "x3");

        _bench.Tap(ScreenPoint.FromEngine(popup.CloseButton.Transform.Position));
        _bench.Wait(0.5);
        Assert.Equal((false, true), (popup.SceneObject.IsActive, popup.IsAlive));
    }

    /// <summary>A counter in the middle of the screen, with the default timing, whose icons come from the left.</summary>
    private (CachedRewardView Counter, Label Label, SceneObject Origin) CreateCounter(int granted)
    {
        _bench.Step();
        var origin = _bench.Canvas.AddBox("Origin", Place.At(-400, 0));
        var label = _bench.Canvas.AddLabel("Counter", Theme.Body, Theme.BodyText, Place.Middle.Sized(200));
        var counter = label.SceneObject.Add(new CachedRewardView
        {
            VibrationProvider = _vibrations,
            CounterText = label,
            Root = label.Transform,
            FlyingReward = CachedRewardTemplate.FlyingIcon(() => _coin.Icon),
        });
        var model = CachedRewardViewModel.OfBalance(_coin);
        counter.Initialize(model);
        counter.SetRewardRoot(origin.Transform);
        model.AddToCache(granted);
        _coin.Receive(granted);
        return (counter, label, origin);
    }

    private sealed class Coin : Resource
    {
        private readonly ReactiveProperty<int> _balance = new(0);

        public override void Receive(int amount) => _balance.Value += amount;

        public override IReadOnlyReactiveProperty<int> GetResourceCount() => _balance;
    }

    private sealed class Vibrations : IVibrationService, IProvider<IVibrationService>
    {
        public int Light { get; private set; }

        public bool IsEnabled { get; set; }

        public IVibrationService Get() => this;

        public void VibrateLight() => Light++;

        public void VibrateSoft() => Assert.Fail("A landing vibrates lightly.");

        public void VibrateMedium() => Assert.Fail("A landing vibrates lightly.");

        public bool GetDefaultVibration() => true;
    }
}
