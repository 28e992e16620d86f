using Pellowyn.Field;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Tests.Game.UI.Shop;
using Pellowyn.UI.Meta;
using Pellowyn.UI.Shop;

namespace Pellowyn.Tests.Game.UI.Meta;

public sealed class BestiaryTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().WithProgress(2);

    private List<BestiaryEntryView> Cards => [.. _game.Runtime.World.FindAll<BestiaryEntryView>()];

    private IEnumerable<string> Unlocked => Cards.Where(card => !card.IsLocked).Select(card => card.Skin.AssetName);

    private MainMenuView Menu => _game.Find<MainMenuView>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALockedCardOpensItsAnimalButALockedSkinCantBeChosen()
    {
        _game.InMenu().TapThrough("BestiaryTab");
        Assert.Equal(8, Cards.Count);
        Assert.Equal(["RabbitOriginal", "PigOriginal", "DuckOriginal"], Unlocked);
        Assert.Contains("Joins at level 4", _game.Texts);
        Assert.True(_game.Player.VisitedBestiary);

        _game.TapThrough("SheepOriginal", "SheepMagic", "SheepOriginal", "BestiaryView/Back", "PigOriginal", "PigMagic");
        Assert.Equal("PigOriginal", _game.Owned("Pig").CurrentSkin.Value.AssetName);
        Assert.Empty(_game.Reported("changeSkin", "newSkin"));
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void APulledSkinLeadsToItsCardAndIsWornOnTheBoardOnceChosen()
    {
        _game.Player.GoldKeys.Value = 1;
        _game.InMenu().TapThrough("Keys", "SpecialPull");
        Assert.True(Menu.BestiaryButton.Alert!.IsActive.Value);

        _game.TapThrough("ToBestiary");
        var skin = Menu.LastUnlockedSkin!.Skin;
        var species = skin.Animal.AssetName;
        Assert.Null(_game.Find<BannerPullView>());
        Assert.False(Menu.BestiaryButton.Alert.IsActive.Value);
        Assert.Equal([$"{species}Original", skin.AssetName], Unlocked);

        _game.TapThrough(skin.AssetName, "BestiaryView/Back");
        Assert.Contains(skin.AssetName, Unlocked);
        Assert.Equal([$"{species}_Hollywood"], _game.Reported("changeSkin", "newSkin"));
        Assert.Equal(skin.AssetName, (string?)_game.SavedFile["UnlockedAnimals"]![species]!["CurrentSkin"]);

        _game.LoadStage($$"""
            {"Name":"Catwalk","Width":3,"Height":3,"UseAllCellsGoal":false,
             "Animals":[{"Animal":"{{species}}","HomePosition":[0,0],"AnimalPositions":[[0,2]],"Solution":[[0,0],[0,1],[0,2]]}]}
            """);
        Assert.Equal(skin.AssetName, _game.Find<AnimalView>()!.SceneObject.Name);
    }

    [Fact]
    public void APullOfANewAnimalUnlocksBothItsCardsAndLightsTheTabUntilTheEntryIsOpened()
    {
        var banner = _game.Game.Assets.Gacha.SpecialBanner;
        _game.InMenu().Own(banner.DropsPool.Where(skin => skin.Animal.AssetName != "Sheep"));
        _game.TapThrough("BestiaryTab", "ShopTab");
        _game.Providers.Gacha.Get().Pull(banner);

        _game.TapThrough("BestiaryTab");
        Assert.True(Menu.BestiaryButton.Alert!.IsActive.Value);
        _game.TapThrough("SheepOriginal");
        Assert.Equal(["SheepOriginal", "SheepHollywood"], Unlocked);
        Assert.False(Menu.BestiaryButton.Alert.IsActive.Value);
    }

    [Fact]
    public void ATutorialCanHoldAnEntryOpenAgainstTheBackKey()
    {
        _game.InMenu().TapThrough("BestiaryTab", "PigOriginal");
        _game.Find<BestiaryView>()!.SetBackButtonEnabled(false);
        _game.Back();
        Assert.True(_game.CanTap("PigMagic"));
        Assert.False(_game.Device.HasQuit);
    }

    [Fact]
    public void TheBackKeyReturnsToWhereTheListWasAndQuitsOnlyAfterAPause()
    {
        _game.InMenu().TapThrough("BestiaryTab");
        _game.TurnWheel(ScreenPoint.Middle, notches: -20);
        _game.TapThrough("CowOriginal");
        Assert.True(_game.CanTap("CowOriginal") && _game.CanTap("CowHollywood"));

        _game.Back();
        _game.Back();
        Assert.True(_game.CanTap("CowOriginal") && _game.CanTap("FrogOriginal"));
        Assert.False(_game.Device.HasQuit);
        _game.Wait(0.5);
        _game.Back();
        Assert.True(_game.Device.HasQuit);
    }
}
