using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.Gacha;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Tests.Game.Gacha;

public sealed class GachaServiceTests
{
    [Theory]
    [InlineData(1, 15, "Silver 1, leaving 0 and 15")]
    [InlineData(0, 15, "star 15, leaving 0 and 0")]
    [InlineData(0, 14, " 0, leaving 0 and 14")]
    public void KeysPayBeforeStars(int keys, int stars, string expected)
    {
        using var game = SavedGames.InMenu(fields: $"\"SilverKeys\":{keys},\"Stars\":{stars},\"GoldKeys\":9");
        var gacha = game.Providers.Gacha.Get();

        var isPaid = gacha.TryPayForPull(gacha.CommonBannerConfig, out var currency, out var price);

        Assert.Equal(expected, $"{currency} {price}, leaving {game.Player.SilverKeys.Value} and {game.Player.Stars.Value}");
        Assert.Equal(price > 0, isPaid);
    }

    [Fact]
    public void ABannerDressesOwnedAnimalsThenBringsNewOnesThenGivesPacks()
    {
        using var game = SavedGames.InMenu();
        var gacha = game.Providers.Gacha.Get();
        List<PullResult> results = [];
        gacha.PullResult.Subscribe(results.Add);
        var collectedBefore = game.Events("newAnimalCollect").Count;

        for (var pull = 0; pull < 9; pull++)
        {
            gacha.Pull(gacha.SpecialBannerConfig);
        }

        var kinds = results.Select(result => result.IsNewAnimal ? 'a' : result.IsNewSkin ? 's' : 'p');
        Assert.Equal("sssaaaaap", string.Concat(kinds));
        Assert.All(game.SavedFile["UnlockedAnimals"]!.AsObject(), animal =>
            Assert.Equal($"{animal.Key}Hollywood", (string?)Assert.Single(animal.Value!["UnlockedSkins"]!.AsArray())));
        Assert.Equal(results[^1].Boosters!.Rewards.Sum(reward => reward.Amount),
            game.SavedFile["Boosters"]!.AsObject().Sum(count => (int)count.Value!));
        var reports = game.Events("barnResult");
        Assert.Equal($"{results[0].Animal}_Hollywood", reports[0]["reward1"]);
        Assert.Equal(results[^1].Boosters!.Rewards[0].Gift.AssetName, reports[^1]["reward1"]);

        // A new animal is reported in its own coat first, then in the costume that brought it.
        IEnumerable<string> Collected(PullResult result) => result switch
        {
            { IsNewAnimal: true } => [$"{result.Animal}_Original", $"{result.Animal}_Hollywood"],
            { IsNewSkin: true } => [$"{result.Animal}_Hollywood"],
            _ => [],
        };
        Assert.Equal(
            results.SelectMany(Collected),
            game.Events("newAnimalCollect").Skip(collectedBefore).Select(report => report["animal"]));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(5, 60)]
    [InlineData(12, 20)]
    public void TheChanceOfANewSkinFallsWithTheSkinsOwned(int owned, int percent)
    {
        const int Pulls = 400;
        using var game = SavedGames.InMenu();
        var banner = game.Assets.Gacha.CommonBanner;
        var animal = game.Player.UnlockedAnimals.Keys.First();
        var newSkins = 0;
        for (var pull = 0; pull < Pulls; pull++)
        {
            var save = new UnsavedRecord();
            var data = save.Data.AddAnimal(animal);
            banner.DropsPool.Take(owned).ToList().ForEach(skin => data.AddSkin(animal, skin));
            var packs = new GachaConfig { CommonBanner = banner, SpecialBanner = banner, DuplicatePacks = [new RewardPack([])] };
            newSkins += new GachaService(packs, save).Pull(banner).IsNewSkin ? 1 : 0;
        }

        Assert.Equal(percent, 100.0 * newSkins / Pulls, tolerance: percent == 100 ? 0 : 6);
    }

    private sealed class UnsavedRecord : ISaveService
    {
        public PlayerModel Data { get; } = new();

        public IReadOnlyReactiveProperty<bool> IsFailing { get; } = new ReactiveProperty<bool>(false);

        public void Save()
        {
        }

        public void SaveTogether(Action changes) => changes();

        public void FixUnlockedAnimals() => throw new NotSupportedException();
    }
}
