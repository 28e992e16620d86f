using Pellowyn.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.Gacha;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;

namespace Pellowyn.UI.Shop;

/// <summary>The card of one banner. It shows the price and asks for pulls; paying and pulling are the shop's business.</summary>
public sealed class BannerView : Component
{
    private readonly TaskSubject<BannerConfig> _requestPull = new();
    private readonly TaskSubject<BannerConfig> _requestAdPull = new();
    private readonly ReactiveProperty<bool> _isComplete = new(false);

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required LocalizedText Title { private get; init; }

    public required LocalizedText Description { private get; init; }

    public required Image Icon { private get; init; }

    /// <summary>The price line: the balance and the cost.</summary>
    public required Label CurrencyCount { private get; init; }

    public required Image CurrencyIcon { private get; init; }

    public required Color TooExpensiveColor { private get; init; }

    public required Button InfoBtn { private get; init; }

    public required Button PullAd { private get; init; }

    /// <summary>The button of a paid pull.</summary>
    public required Button PullButton { get; init; }

    public required Sprite GoldKeyIcon { private get; init; }

    public required Sprite SilverKeyIcon { private get; init; }

    public required Sprite StarIcon { private get; init; }

    public required Notice InfoPopup { private get; init; }

    /// <summary>Takes the chance of a new skin, in percent, as its one argument.</summary>
    public required LocalizedText InfoText { private get; init; }

    public required SceneObject CompleteText { private get; init; }

    public required AlertView AdPullAlert { get; init; }

    public required AlertView PullAlert { get; init; }

    public IAsyncEnumerable<BannerConfig> RequestPull => _requestPull;

    public IAsyncEnumerable<BannerConfig> RequestAdPull => _requestAdPull;

    private PlayerModel Data => SaveProvider.Get().Data;

    public void Initialize(BannerConfig config)
    {
        Title.Source = config.Title;
        Description.Source = config.Description;
        Icon.Sprite = config.Icon;
        InfoBtn.Clicks.Subscribe(InfoPopup.Toggle).AddTo(this);
        InfoText.SetArguments(config.UniqueDropChance);
        if (TryComplete(config))
        {
            return;
        }

        BindAdPulls(config);
        PullButton.Clicks.Subscribe(() => _requestPull.OnNext(config)).AddTo(this);
        PullAd.Clicks.Subscribe(() => _requestAdPull.OnNext(config)).AddTo(this);
        BindPrice(config);
    }

    /// <summary>Whether the player owns every skin that the banner can give.</summary>
    public bool IsBannerComplete(BannerConfig banner) => !banner.DropsPool.Except(Data.OwnedSkins).Any();

    /// <summary>Completes the card if its banner promises a new skin with every pull and has none left.</summary>
    public bool TryComplete(BannerConfig banner)
    {
        if (banner.UniqueDropChance == BannerConfig.Certain && IsBannerComplete(banner))
        {
            CompleteBanner();
        }

        return _isComplete.Value;
    }

    /// <summary>Puts the complete text in place of the buttons, for good.</summary>
    public void CompleteBanner()
    {
        _isComplete.Value = true;
        PullButton.SetActive(false);
        PullAd.SetActive(false);
        CompleteText.SetActive(true);
    }

    private void BindAdPulls(BannerConfig config)
    {
        if (!config.AllowRollForAd)
        {
            PullAd.SetActive(false);
            return;
        }

        var available = WhileOpen(GetTodaysAdPulls(config).Count.Select(count => count < config.AdAttempts));
        available.Subscribe(PullAd.SetActive).AddTo(this);
        AdPullAlert.Bind(available);
    }

    private DailyLimit GetTodaysAdPulls(BannerConfig config)
    {
        Data.BannerAdsTime.TryAdd(config.AssetName, new DailyLimit());
        var limit = Data.BannerAdsTime[config.AssetName];
        if (limit.Timestamp < Constants.LastReset)
        {
            limit.Count.Value = 0;
            limit.Timestamp = Clock.Now;
            SaveProvider.Get().Save();
        }

        return limit;
    }

    private void BindPrice(BannerConfig config)
    {
        var keys = Data.GetKeys(config.KeyType);
        keys.CombineLatest(Data.Stars, (keys, stars) => (Keys: keys, Stars: stars))
            .Subscribe(balance => ShowPrice(config, balance.Keys, balance.Stars))
            .AddTo(this);
        PullAlert.Bind(WhileOpen(keys.Select(count => count >= config.KeyCost)));
    }

    // A lit badge feeds the shop's own badges even while its button is hidden.
    private IAsyncEnumerable<bool> WhileOpen(IAsyncEnumerable<bool> condition) =>
        condition.CombineLatest(_isComplete, (holds, isComplete) => holds && !isComplete);

    private void ShowPrice(BannerConfig config, int keys, int stars)
    {
        if (keys < config.KeyCost && stars >= config.StarCost)
        {
            UpdatePrice(config.StarCost, StarIcon, isTooExpensive: false, stars);
        }
        else
        {
            var keyIcon = config.KeyType == KeyType.Gold ? GoldKeyIcon : SilverKeyIcon;
            UpdatePrice(config.KeyCost, keyIcon, isTooExpensive: keys < config.KeyCost, keys);
        }
    }

    private void UpdatePrice(int cost, Sprite icon, bool isTooExpensive, int balance)
    {
        CurrencyCount.Color = isTooExpensive ? TooExpensiveColor : Color.White;
        CurrencyCount.Text = $"{balance.ToText()}/{cost.ToText()}";
        CurrencyIcon.Sprite = icon;
    }
}
