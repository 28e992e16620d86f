using System.Text;
using Pellowyn.Data.Entities;
using Pellowyn.Playtest;
using static Pellowyn.Tests.OddEntries;

namespace Pellowyn.Tests.Game.Save;

public sealed class SaveFileTests
{
    // Every member has a value of its own, so one that is dropped, renamed or moved shows.
    private static readonly string FullRecord = """
        {"Progress":[{"StagesCleared":3,"Stars":1},{"StagesCleared":1,"Stars":0}],"UnlockedAnimals":{
        "Pig":{"UnlockedSkins":["PigHollywood","PigMagic"],"CurrentSkin":"PigMagic","IsNewAnimal":false,"HasNewSkin":true},
        "Rabbit":{"UnlockedSkins":[],"CurrentSkin":"RabbitOriginal","IsNewAnimal":true,"HasNewSkin":false}},
        "Boosters":{"Recover":2,"Hint":1},"Stars":3,"GoldKeys":4,"SilverKeys":5,"TimeRushAttempts":6,
        "BannerAdsTime":{"CommonBanner":{"Count":7,"Timestamp":"2026-05-01T10:00:00.25Z"}},"OpenedChests":8,"ChestProgress":9,
        "ChapterChests":10,"ChaptersUnlocked":11,"TotalMinutes":12,"SessionNumber":13,"Locale":null,"AcceptedPolicy":true,
        "VisitedBestiary":true,"AdRewardHint":{"Count":14,"Timestamp":"2026-05-02T00:00:00"},
        "AdRewardStar":{"Count":15,"Timestamp":"0001-01-01T00:00:00"},"NoAds":true,"NoAdsExpirationDate":"2027-01-01T00:00:00",
        "SoundsEnabled":false,"VibroEnabled":true,"RatedGame":true,"StagesSinceRateRequest":16,"SeenFirstAd":true,
        "PendingRewards":["Daily"],"Daily":{"Progress":[{"StagesCleared":1,"Stars":1}],"Streak":17,"ChallengeDate":"LOCAL",
        "Complete":true,"CurrentLevels":["Daily1"],"StartDate":"2026-05-03T00:00:00","EndDate":"2026-05-10T00:00:00",
        "SeenAlert":true},"Weekly":{"Progress":[],"Streak":18,"ChallengeDate":"0001-01-01T00:00:00","Complete":false,
        "CurrentLevels":[],"StartDate":"0001-01-01T00:00:00","EndDate":"0001-01-01T00:00:00","SeenAlert":false},
        "TimeRushDifficulty":19,"TimeRushDate":"2026-04-01T01:02:03","TimeRushAdWatched":20,
        "TimeRushAdDate":"2026-04-02T01:02:03",
        "Fairs":[{"AssetName":"Market","IsOngoing":true,"EndTime":"2026-05-04T13:00:00","AssignedAnimal":"PigMagic"}],
        "FinishedTutorials":["FairTutorial"],"LastPlayedLevel":21}
        """.ReplaceLineEndings("")
            .Replace("LOCAL", $"2026-05-03T09:30:00{new DateTime(2026, 5, 3, 9, 30, 0, DateTimeKind.Local):zzz}");

    [Fact]
    public void ARecordIsWrittenBackByteForByte()
    {
        using var game = SavedGames.WithFile(FullRecord);

        game.Providers.Save.Get().Save();

        Assert.Equal(Encoding.UTF8.GetBytes(FullRecord), File.ReadAllBytes(game.SavePath));
        Assert.Equal(SkinGroup.Magic, game.Player.UnlockedAnimals[game.Assets.Species["Pig"]].CurrentSkin.Value.Group);
        Assert.Empty(DamagedCopies(game));
    }

    [Fact]
    public void ANewRecordHasTheFirstAnimalsAndNoFileUntilItIsSaved()
    {
        using var game = new HeadlessGame();
        var service = game.Providers.Save.Get();
        Assert.False(File.Exists(game.SavePath));

        service.Save();

        var text = File.ReadAllText(game.SavePath);
        Assert.Equal(["Rabbit", "Pig", "Duck"], game.SavedFile["UnlockedAnimals"]!.AsObject().Select(animal => animal.Key));
        Assert.Contains("""
            "Pig":{"UnlockedSkins":[],"CurrentSkin":"PigOriginal","IsNewAnimal":false,"HasNewSkin":false}
            """, text);
        Assert.Equal((true, 1, 0), (service.Data.VibroEnabled, service.Data.Daily.Streak, service.Data.Weekly.Streak));
    }

    [Fact]
    public void MissingKeysKeepTheirDefaultsAndCostNoCopy()
    {
        using var game = SavedGames.WithFile("""{"GoldKeys":2,"Daily":{"Complete":true}}""");
        var data = game.Player;

        Assert.Equal((2, true, 1), (data.GoldKeys.Value, data.Daily.Complete, data.Daily.Streak));
        Assert.Equal((true, 1, -1), (data.SoundsEnabled, data.ChaptersUnlocked, data.StagesSinceRateRequest));
        Assert.Empty(DamagedCopies(game));
    }

    // Each is valid JSON that the game never writes.
    [Theory]
    [InlineData("\"Stars\":3", "\"Stars\":\"3\"")]
    [InlineData("\"GoldKeys\":4", "\"GoldKeys\":null")]
    [InlineData("\"TotalMinutes\":12", "\"TotalMinutes\":12.5")]
    [InlineData("\"NoAds\":true", "\"NoAds\":1")]
    [InlineData("\"IsNewAnimal\":false", "\"IsNewAnimal\":0")]
    [InlineData("\"CurrentSkin\":\"RabbitOriginal\"", "\"CurrentSkin\":null")]
    [InlineData("\"Progress\":[]", "\"Progress\":{}")]
    [InlineData("\"FinishedTutorials\":[\"FairTutorial\"]", "\"FinishedTutorials\":[\"FairTutorial\",null]")]
    [InlineData("{\"Count\":15,\"Timestamp\":\"0001-01-01T00:00:00\"}", "[15,\"0001-01-01T00:00:00\"]")]
    [InlineData("\"Boosters\":{\"Recover\":2,", "\"Boosters\":{\"Recover\":2,\"Recovery\":2,")]
    [InlineData("\"CommonBanner\":", "\"Common\":")]
    [InlineData("\"SeenFirstAd\":true,", "\"SeenFirstAd\":true,\"SeenFirstAd\":false,")]
    [InlineData("\"LastPlayedLevel\":21}", "\"LastPlayedLevel\":21,\"Version\":2}")]
    public void ARecordThatStraysFromWhatTheGameWritesIsKeptAsideAndTheBackupTakesOver(string sound, string damaged)
    {
        var text = FullRecord.Replace(sound, damaged);
        Assert.NotEqual(FullRecord, text);
        using var game = SavedGames.WithFile(text);
        File.WriteAllText(game.SavePath + ".bak", FullRecord.Replace("\"LastPlayedLevel\":21", "\"LastPlayedLevel\":22"));

        game.Providers.Save.Get().Save();

        Assert.Equal([text], DamagedCopies(game));
        Assert.Equal(22, game.Player.LastPlayedLevel);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void WithNoWholeRecordTheGameGoesOnFromWhatCouldBeReadAndKeepsTheDamagedFile()
    {
        // One letter in a name and one in a value: the rest of the progress is worth more than a new game.
        var text = FullRecord.Replace("\"OpenedChests\":8", "\"OpenedChestr\":8").Replace("\"Stars\":3", "\"Stars\":\"3\"");
        using var game = SavedGames.WithFile(text);
        File.WriteAllText(game.SavePath + ".bak", "broken");

        game.Providers.Save.Get().Save();
        game.Providers.Save.Get().Save();

        var expected = FullRecord.Replace("\"OpenedChests\":8", "\"OpenedChests\":0").Replace("\"Stars\":3,", "\"Stars\":0,");
        Assert.Equal(expected, File.ReadAllText(game.SavePath));
        Assert.Equal([text, "broken"], DamagedCopies(game));
        Assert.Contains(game.Log.Lines, line => line.Contains("Stars, of another type") && line.Contains("OpenedChestr"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Stars\":3,\"Prog")]
    [InlineData("{\"OpenedChests\":\"two\"}")]
    [InlineData("{\"Progress\":null}")]
    [InlineData("{\"Progress\":[null]}")]
    [InlineData("{\"Daily\":null}")]
    [InlineData("{\"UnlockedAnimals\":null}")]
    [InlineData("{\"Weekly\":{\"EndDate\":\"soon\"}}")]
    public void AnUnusableFileIsKeptAsideAndTheBackupTakesOver(string text)
    {
        using var game = SavedGames.WithFile(text);
        File.WriteAllText(game.SavePath + ".bak", FullRecord);

        game.Providers.Save.Get().Save();

        Assert.Equal([text], DamagedCopies(game));
        Assert.Equal(FullRecord, File.ReadAllText(game.SavePath));
        Assert.Equal(FullRecord, File.ReadAllText(game.SavePath + ".bak"));
    }

    [Theory]
    [InlineData(Nothing, false)]
    [InlineData(Nothing, true)]
    [InlineData("{}", false)]
    [InlineData("{}", true)]
    [InlineData(AFolder, false)]
    [InlineData(APipe, false)]
    public void WhenTheSaveIsMissingOrUnusableTheNewestUsableRecordGoesOnAndIsNeverSavedOver(string save, bool wasSaving)
    {
        // The backup is the record before the last, the temporary file the one that was being saved when the game stopped.
        var older = FullRecord;
        var newer = FullRecord.Replace("\"LastPlayedLevel\":21", "\"LastPlayedLevel\":22");
        using var game = new HeadlessGame();
        File.WriteAllText(game.SavePath + ".bak", older);
        if (wasSaving)
        {
            File.WriteAllText(game.SavePath + ".tmp", newer);
        }

        Place(save, game.SavePath);
        Within(() => game.Providers.Save.Get(), game.SavePath);

        game.Assets.Resources.GoldKey.Receive(1);
        game.Assets.Resources.GoldKey.Receive(1);

        var kept = wasSaving ? newer : older;
        Assert.Equal(kept.Replace("\"GoldKeys\":4", "\"GoldKeys\":6"), File.ReadAllText(game.SavePath));
        Assert.Equal(kept.Replace("\"GoldKeys\":4", "\"GoldKeys\":5"), File.ReadAllText(game.SavePath + ".bak"));
        var keptAside = Directory.GetFileSystemEntries(game.Device.DataFolder, "save.damaged-*");
        Assert.Equal(save == Nothing ? 0 : 1, keptAside.Length);
        Assert.Equal(save, keptAside.Select(Describe).SingleOrDefault(Nothing));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(".tmp", AFolder)]
    [InlineData(".tmp", APipe)]
    [InlineData(".bak", AFolder)]
    [InlineData(".bak", APipe)]
    public void WhatStandsWhereTheTemporaryFileOrTheBackupGoesIsKeptAsideAndEverySaveIsMade(string suffix, string what)
    {
        using var game = SavedGames.WithFile(FullRecord);
        var obstacle = game.SavePath + suffix;
        Place(what, obstacle);

        // Read back within the limit too, since a pipe may have been moved where the record should be.
        Within(
            () =>
            {
                game.Assets.Resources.GoldKey.Receive(1);
                game.Assets.Resources.GoldKey.Receive(1);
                Assert.Equal(FullRecord.Replace("\"GoldKeys\":4", "\"GoldKeys\":6"), File.ReadAllText(game.SavePath));
                Assert.Equal(FullRecord.Replace("\"GoldKeys\":4", "\"GoldKeys\":5"), File.ReadAllText(game.SavePath + ".bak"));
            },
            obstacle,
            game.SavePath,
            game.SavePath + ".bak");

        Assert.Equal([what], Directory.GetFileSystemEntries(game.Device.DataFolder, "save.damaged-*").Select(Describe));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void WithNothingUsableANewGameBeginsAndEveryDamagedFileIsKept()
    {
        using var game = SavedGames.WithFile("broken");
        File.WriteAllText(game.SavePath + ".bak", "broken too");
        File.WriteAllText(Path.Combine(game.Device.DataFolder, "save.damaged-1.bin"), "from last week");

        game.Wait(1);

        Assert.Equal(game.Assets.Species.Config.DefaultAnimals, game.Player.UnlockedAnimals.Keys);
        Assert.Equal(["from last week", "broken", "broken too"], DamagedCopies(game));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData("\"Rabbit\":", "\"Yeti\":", "Pig: PigHollywood PigMagic as PigMagic")]
    [InlineData("PigMagic", "PigPirate", "Pig: PigHollywood as PigOriginal, Rabbit:  as RabbitOriginal")]
    [InlineData("\"UnlockedSkins\":[],", "", "Pig: PigHollywood PigMagic as PigMagic, Rabbit:  as RabbitOriginal")]
    public void AnUnknownNameCostsOnlyItsEntry(string sound, string damaged, string expected)
    {
        var text = FullRecord.Replace(sound, damaged);
        using var game = SavedGames.WithFile(text);

        var animals = game.Player.UnlockedAnimals.Select(
            entry => $"{entry.Key}: {string.Join(' ', entry.Value.UnlockedSkins)} as {entry.Value.CurrentSkin.Value}");

        Assert.Equal(expected, string.Join(", ", animals));
        Assert.Equal(21, game.Player.LastPlayedLevel);
        Assert.Equal([text], DamagedCopies(game));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndLosesNeitherTheFileNorTheChange()
    {
        using var game = SavedGames.WithFile(FullRecord);
        game.Providers.Save.Get();
        var obstacle = Directory.CreateDirectory(game.SavePath + ".tmp");

        game.Assets.Resources.GoldKey.Receive(1);
        Assert.Contains("Could not save the game", Assert.Single(game.Log.Errors));
        Assert.Equal(FullRecord, File.ReadAllText(game.SavePath));

        obstacle.Delete();
        game.Assets.Resources.GoldKey.Receive(1);
        Assert.Equal(6, (int)game.SavedFile["GoldKeys"]!);
        Assert.Equal(FullRecord, File.ReadAllText(game.SavePath + ".bak"));
    }

    [Fact]
    public void SavesMadeTogetherReachTheFileAsOneAtTheEnd()
    {
        using var game = SavedGames.WithFile(FullRecord);
        var (service, resources) = (game.Providers.Save.Get(), game.Assets.Resources);

        service.SaveTogether(() =>
        {
            service.SaveTogether(() => resources.GoldKey.Receive(1));
            resources.SilverKey.Receive(1);
            Assert.Equal(FullRecord, File.ReadAllText(game.SavePath));
        });

        Assert.Equal((5, 6), ((int)game.SavedFile["GoldKeys"]!, (int)game.SavedFile["SilverKeys"]!));
        Assert.Equal(FullRecord, File.ReadAllText(game.SavePath + ".bak"));
    }

    [Fact]
    public void ARecordWithProgressButNoAnimalsGetsThoseItHasEarned()
    {
        var progress = string.Join(',', Enumerable.Repeat("""{"StagesCleared":3}""", 9));
        using var game = SavedGames.WithFile($$"""{"Progress":[{{progress}}]}""");

        game.Step();

        Assert.Equal(["Sheep", "Cat"], game.SavedFile["UnlockedAnimals"]!.AsObject().Select(animal => animal.Key));
        Assert.Equal(["Sheep_Original", "Cat_Original"], game.Events("newAnimalCollect").Select(report => report["animal"]));
    }

    private static IEnumerable<string> DamagedCopies(HeadlessGame game) =>
        Directory.GetFiles(game.Device.DataFolder, "save.damaged-*").Order().Select(File.ReadAllText);
}
