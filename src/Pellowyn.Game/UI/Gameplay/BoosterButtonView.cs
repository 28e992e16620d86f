/*
 * Runs a booster button from being enabled to being pressed. OnEnabled hides it for an inactive
 * booster, starts PlayGiftSequence for a pending gift, or goes straight to SubscribeOnEvents,
 * where the gift sequence ends up too. From then on presses run TryUseBooster and changes of the
 * count run UpdateCounter. Both subscriptions live in _subscriptions, which is emptied when the
 * button is disabled and filled again after it is enabled.
 */
using Pellowyn.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Boosters;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Overlays.Abstract;
using Pellowyn.UI.Shop;

namespace Pellowyn.UI.Gameplay;

/// <summary>The button of one booster, with a badge that counts those owned. With none left it asks for the shop.</summary>
public sealed class BoosterButtonView : View
{
    private readonly TaskSubject<int> _requestShop = new();
    private readonly Lifetime _subscriptions = new();

    public required CurrentLevel CurrentLevel { private get; init; }

    public required IProvider<IBoostersService> BoostersProvider { private get; init; }

    public required IProvider<IOverlayService> OverlayProvider { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required Button Button { get; init; }

    public required SceneObject Counter { private get; init; }

    public required Label CounterText { private get; init; }

    public required SceneObject CounterPlus { private get; init; }

    public required BoosterType BoosterType { get; init; }

    /// <summary>The seconds it takes the badge to count a gift in.</summary>
    public required float GiftTime { private get; init; }

    /// <summary>How large the badge grows for a gift.</summary>
    public required float CounterScale { private get; init; }

    /// <summary>The shop tab that the button asks for.</summary>
    public IAsyncEnumerable<int> RequestShop => _requestShop;

    private ReactiveProperty<int> Count => BoostersProvider.Get().BoosterCounts[BoosterType];

    public async ValueTask TryUseBooster()
    {
        if (Count.Value > 0)
        {
            await BoostersProvider.Get().UseBooster(BoosterType);
            return;
        }

        // Reached with none owned: the failed try is tracked, and whoever listens to RequestShop
        // is then given the tab to open.
        AnalyticsController.Instance.TrackEvent(Constants.EventBoosterFailed, new(CurrentLevel.DescribeStage())
        {
            ["type"] = BoosterType.ToString(),
            ["reason"] = nameof(BoosterFailReason.NotEnough),
        });
        _requestShop.OnNext(ShopTab.Main);
    }

    /// <summary>Counts newly won boosters in once the screen is clear, and only then takes presses.</summary>
    public async ValueTask PlayGiftSequence(int amount)
    {
        // The count is taken to include the gift already, so with 5 owned and a gift of 2 the
        // badge starts at 3 and ends at 5.
        var realAmount = Count.Value;
        CounterText.Text = (realAmount - amount).ToText();
        // Waits for the first moment without an overlay, or until the button is destroyed.
        await OverlayProvider.Get().IsOverlayEnabled.FirstAsync(isEnabled => !isEnabled, DestroyToken);

        // The badge grows for half of GiftTime, changes its number at its largest, and shrinks for
        // the other half.
        new Sequence(SceneObject)
            .Append(Counter.Transform.ScaleTo(CounterScale, GiftTime / 2).Eased(Ease.Linear))
            .Append(() => CounterText.Text = realAmount.ToText())
            .Append(Counter.Transform.ScaleTo(1, GiftTime / 2).Eased(Ease.Linear))
            .Append(SubscribeOnEvents);
    }

    public void SubscribeOnEvents()
    {
        // Drops earlier subscriptions first, or a second call would make each press count twice.
        _subscriptions.Reset();
        Button.Clicks.SubscribeAwait(_ => TryUseBooster()).AddTo(_subscriptions);
        Count.Subscribe(UpdateCounter).AddTo(_subscriptions);
    }

    public void UpdateCounter(int count)
    {
        // Once the level is passed the badge keeps what it last showed. Before that, a count of
        // zero shows the plus in place of the number.
        if (LevelStateProvider.Get().State.Value != LevelStatus.Passed)
        {
            CounterText.Text = count.ToText();
            CounterText.SetActive(count != 0);
            CounterPlus.SetActive(count == 0);
        }
    }

    protected override void OnCreated() => UIProvider.Get().RegisterView(this);

    protected override void OnEnabled()
    {
        var boosters = BoostersProvider.Get();
        if (!boosters.IsBoosterActive(BoosterType))
        {
            SetActive(false);
        }
        else if (boosters.GetBoosterGift(BoosterType) is > 0 and var gift)
        {
            PlayGiftSequence(gift).Forget();
        }
        else
        {
            SubscribeOnEvents();
        }
    }

    protected override void OnDisabled() => _subscriptions.Reset();
}
