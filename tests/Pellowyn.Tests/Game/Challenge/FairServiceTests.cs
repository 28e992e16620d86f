using Pellowyn.Challenge;
using Pellowyn.Engine;
using Pellowyn.Save;

namespace Pellowyn.Tests.Game.Challenge;

public sealed class FairServiceTests
{
    [Theory]
    [InlineData(14, 1, new[] { 15, 30 })]
    [InlineData(15, 2, new[] { 30 })]
    public void SlotsOpenWithProgressAndTheFirstOffersTheTutorialsFair(int passedLevels, int slots, int[] locked)
    {
        using var game = SavedGames.InMenu(passedLevels, "\"FinishedTutorials\":[]");
        var fairs = game.Providers.Fairs.Get();

        Assert.Equal(slots, fairs.GetUnlockedFairs().Count);
        Assert.Equal(locked, fairs.GetLockedFairs());
        Assert.Equal(game.Assets.TutorialFair.AssetName, fairs.GetUnlockedFairs()[0].AssetName);
    }

    [Fact]
    public void ASkinGoesToOneFairAtATimeAndComesBackWithTheRewards()
    {
        using var game = SavedGames.InMenu(15, "\"Fairs\":[{\"AssetName\":\"Market\"},{\"AssetName\":\"Market\"}]");
        var fairs = game.Providers.Fairs.Get();
        var (first, second) = (fairs.GetUnlockedFairs()[0], fairs.GetUnlockedFairs()[1]);
        var pig = game.Assets.Species["Pig"];

        fairs.SendAnimalToFair(first, pig.OriginalSkin);
        fairs.SendAnimalToFair(second, pig.OriginalSkin);
        Assert.False(second.IsOngoing);
        fairs.SendAnimalToFair(second, pig.AdditionalSkins[0]);
        var start = Clock.Now;
        Assert.Equal((start.AddMinutes(40), start.AddMinutes(60)), (first.EndTime, second.EndTime));

        game.Await(fairs.TryWatchAdSpeedUp(second));
        Assert.Equal(start.AddMinutes(30), (DateTime)game.SavedFile["Fairs"]![1]!["EndTime"]!);

        var before = File.ReadAllText(game.SavePath);
        fairs.CompleteFair(first, fairs.GetFairData("Market")!.Rewards, out var next);
        Assert.Equal((3, next.AssetName, false), ((int)game.SavedFile["Stars"]!, first.AssetName, first.IsOngoing));
        Assert.Equal(before, File.ReadAllText(game.SavePath + ".bak"));
        Assert.True(fairs.IsAnimalAvailable(pig.OriginalSkin));
    }

    [Theory]
    [InlineData("Gone", "PigOriginal")]
    [InlineData("Market", "PigPirate")]
    public void ASlotWhoseFairOrSkinIsGoneBecomesIdle(string fair, string skin)
    {
        using var game = SavedGames.InMenu(8, $$"""
            "Fairs":[{"AssetName":"{{fair}}","IsOngoing":true,"EndTime":"2026-05-04T13:00:00","AssignedAnimal":"{{skin}}"}]
            """);
        var fairs = game.Providers.Fairs.Get();

        var slot = Assert.Single(fairs.GetUnlockedFairs());

        Assert.NotNull(fairs.GetFairData(slot.AssetName));
        Assert.Equal((false, null, default), (slot.IsOngoing, slot.AssignedAnimal, slot.EndTime));
    }

    [Theory]
    [InlineData("Winter", "Market")]
    [InlineData("KiteDay", "KiteDay")]
    public void ARefreshOffersAnotherFairThatFitsElseKeepsItsOwn(string other, string expected)
    {
        using var game = SavedGames.InMenu(passedLevels: 8);
        var pool = game.Assets.Fairs.FairPool.Where(fair => fair.AssetName == "Market" || fair.AssetName == other).ToList();
        var config = new FairConfig { UnlockLevel = 0, AdDecreaseM = 1, SlotUnlocks = [0], FairPool = pool };
        var fairs = new FairService(
            config, game.Assets.Species.Config, game.Providers.Save.Get(), game.Providers.Ads.Get(), "", pool[0]);

        for (var attempt = 0; attempt < 10; attempt++)
        {
            var slot = new FairState("Market");
            fairs.RefreshFair(slot, allowSame: false, out _);
            Assert.Equal(expected, slot.AssetName);
        }
    }
}
