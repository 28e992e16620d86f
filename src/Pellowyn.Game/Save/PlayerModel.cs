using System.Text.Json.Serialization;
using Pellowyn.Boosters;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Gacha;
using Pellowyn.GameRuntime;
using Pellowyn.Vibration;

namespace Pellowyn.Save;

/// <summary>Everything the game keeps between runs. Whoever changes it asks the save service to save.</summary>
/// <remarks>The members go to the file in the order they are declared, so their names and order must stay.</remarks>
public sealed class PlayerModel : IJsonOnSerializing, IJsonOnDeserialized
{
    private const int NeverAskedToRate = -1;

    private readonly OrderedDictionary<Animal, AnimalData> _unlockedAnimals = [];

    public PlayerModel()
    {
    }

    /// <summary>The record of a new game.</summary>
    public PlayerModel(IEnumerable<Animal> defaultAnimals, IVibrationService vibrationService)
    {
        foreach (var animal in defaultAnimals)
        {
            Unlock(animal);
        }

        VibroEnabled = vibrationService.GetDefaultVibration();
    }

    [JsonInclude]
    [JsonPropertyName("Progress")]
    private List<LevelProgress> MainProgress { get; } = [];

    /// <summary>The file's form of <see cref="UnlockedAnimals"/>, keyed by asset name.</summary>
    [JsonInclude]
    [JsonPropertyName("UnlockedAnimals")]
    private Dictionary<string, AnimalData> AnimalsByName { get; set; } = [];

    /// <summary>The count of every kind of booster that the player has ever had.</summary>
    public Dictionary<BoosterType, int> Boosters { get; } = [];

    public ReactiveProperty<int> Stars { get; init; } = new(0);

    public ReactiveProperty<int> GoldKeys { get; init; } = new(0);

    public ReactiveProperty<int> SilverKeys { get; init; } = new(0);

    public ReactiveProperty<int> TimeRushAttempts { get; init; } = new(0);

    /// <summary>Today's pulls paid with an advertisement, by the banner's asset name.</summary>
    public Dictionary<string, DailyLimit> BannerAdsTime { get; } = [];

    public int OpenedChests { get; set; }

    /// <summary>The stars gathered towards the next star chest.</summary>
    public int ChestProgress { get; set; }

    /// <summary>How many chapter chests are collected, counted from the first.</summary>
    public int ChapterChests { get; set; }

    public int ChaptersUnlocked { get; set; } = 1;

    public int TotalMinutes { get; set; }

    public int SessionNumber { get; set; }

    /// <summary>The code of the language the player chose, if any.</summary>
    public string? Locale { get; set; }

    public bool AcceptedPolicy { get; set; }

    public bool VisitedBestiary { get; set; }

    /// <summary>Today's progress on the booster advertisement scale.</summary>
    public DailyLimit AdRewardHint { get; } = new();

    /// <summary>Today's progress on the star advertisement scale.</summary>
    public DailyLimit AdRewardStar { get; } = new();

    public bool NoAds { get; set; }

    /// <summary>When <see cref="NoAds"/> ends; the minimum value means never.</summary>
    public DateTime NoAdsExpirationDate { get; set; }

    public bool SoundsEnabled { get; set; } = true;

    public bool VibroEnabled { get; set; }

    public bool RatedGame { get; set; }

    /// <summary>The stages passed since the last rating prompt; -1 before the first.</summary>
    public int StagesSinceRateRequest { get; set; } = NeverAskedToRate;

    public bool SeenFirstAd { get; set; }

    /// <summary>The names of rewards that were earned and not yet handed out.</summary>
    public List<string> PendingRewards { get; } = [];

    public TimedProgress Daily { get; } = new() { Streak = 1 };

    public TimedProgress Weekly { get; } = new();

    public int TimeRushDifficulty { get; set; }

    /// <summary>When the latest time rush began.</summary>
    public DateTime TimeRushDate { get; set; }

    public int TimeRushAdWatched { get; set; }

    /// <summary>When the latest advertisement for a time-rush try was watched.</summary>
    public DateTime TimeRushAdDate { get; set; }

    public List<FairState> Fairs { get; } = [];

    public List<string> FinishedTutorials { get; } = [];

    /// <summary>The index of the normal-mode level that was last started.</summary>
    public int LastPlayedLevel { get; set; }

    /// <summary>The player's animals in the order they were unlocked.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<Animal, AnimalData> UnlockedAnimals => _unlockedAnimals;

    /// <summary>The additional skins of all the player's animals.</summary>
    [JsonIgnore]
    public IEnumerable<AnimalSkin> OwnedSkins => _unlockedAnimals.Values.SelectMany(animal => animal.UnlockedSkins);

    /// <summary>How many normal-mode levels are passed: all that are open but the last.</summary>
    [JsonIgnore]
    public int PassedLevels => Math.Max(MainProgress.Count - 1, 0);

    /// <summary>The mode's own list, one entry for each open level; only the daily and weekly modes have one apart.</summary>
    public List<LevelProgress> GetProgress(LevelMode mode) => mode switch
    {
        LevelMode.Daily => Daily.GetProgress(),
        LevelMode.Weekly => Weekly.GetProgress(),
        _ => MainProgress,
    };

    /// <summary>The level's entry in the mode's list, which grows to hold it if need be.</summary>
    public LevelProgress GetOrAddProgress(int levelIndex, LevelMode mode)
    {
        var progress = GetProgress(mode);
        while (progress.Count <= levelIndex)
        {
            progress.Add(new LevelProgress());
        }

        return progress[levelIndex];
    }

    public ReactiveProperty<int> GetKeys(KeyType keyType) => keyType switch
    {
        KeyType.Silver => SilverKeys,
        KeyType.Gold => GoldKeys,
        _ => throw new ArgumentOutOfRangeException(nameof(keyType), keyType, null),
    };

    public bool IsStagePassed(LevelIndex index, LevelMode mode) =>
        index.Stage < GetProgress(mode).ElementAtOrDefault(index.Level)?.StagesCleared;

    /// <summary>A level counts as passed from its first star on.</summary>
    public bool IsLevelPassed(int levelIndex, LevelMode mode) => GetProgress(mode).ElementAtOrDefault(levelIndex)?.Stars > 0;

    /// <summary>Whether a feature that opens with the normal-mode level of that number is open; 0 stands for the start.</summary>
    public bool IsFeatureUnlocked(int unlockLevel) => unlockLevel == 0 || IsLevelPassed(unlockLevel - 1, LevelMode.Normal);

    public bool IsChapterChestCollected(int chapterIndex) => chapterIndex < ChapterChests;

    public bool IsChapterUnlocked(int chapterIndex) => chapterIndex < ChaptersUnlocked;

    /// <summary>The skin chosen for the animal; the original for one the player lacks.</summary>
    public AnimalSkin GetWornSkin(Animal animal) =>
        _unlockedAnimals.GetValueOrDefault(animal)?.CurrentSkin.Value ?? animal.OriginalSkin;

    /// <summary>Unlocks an animal the player lacks and reports it; it is neither marked new nor saved.</summary>
    public AnimalData AddAnimal(Animal animal)
    {
        var data = Unlock(animal);
        AnimalData.ReportCollected(animal, animal.OriginalSkin);
        return data;
    }

    void IJsonOnSerializing.OnSerializing() =>
        AnimalsByName = _unlockedAnimals.ToDictionary(entry => entry.Key.AssetName, entry => entry.Value);

    // Brings the counts that were read into range; the levels' progress, the streaks and the daily limits see to their own.
    void IJsonOnDeserialized.OnDeserialized()
    {
        foreach (var count in (ReactiveProperty<int>[])[Stars, GoldKeys, SilverKeys, TimeRushAttempts])
        {
            count.Value = Counts.Clamp(count.Value);
        }

        foreach (var type in Boosters.Keys.ToList())
        {
            Boosters[type] = Counts.Clamp(Boosters[type]);
        }

        OpenedChests = Counts.Clamp(OpenedChests);
        ChestProgress = Counts.Clamp(ChestProgress);
        ChapterChests = Counts.Clamp(ChapterChests);
        ChaptersUnlocked = Counts.Clamp(ChaptersUnlocked);
        TotalMinutes = Counts.Clamp(TotalMinutes);
        SessionNumber = Counts.Clamp(SessionNumber);
        StagesSinceRateRequest = Math.Max(StagesSinceRateRequest, NeverAskedToRate);
        TimeRushDifficulty = Counts.Clamp(TimeRushDifficulty);
        TimeRushAdWatched = Counts.Clamp(TimeRushAdWatched);
        LastPlayedLevel = Counts.Clamp(LastPlayedLevel);
    }

    /// <summary>Turns the names that were read into assets, and adds what is dropped to <paramref name="losses"/>.</summary>
    internal void ResolveNames(AnimalConfig animalConfig, GachaConfig gachaConfig, List<string> losses)
    {
        foreach (var (name, data) in AnimalsByName)
        {
            if (GetAnimalByName(animalConfig, name) is { } animal)
            {
                _unlockedAnimals[animal] = data;
                data.ResolveNames(animal, animalConfig, losses);
            }
            else
            {
                losses.Add($"the unknown animal \"{name}\"");
            }
        }

        string[] banners = [gachaConfig.CommonBanner.AssetName, gachaConfig.SpecialBanner.AssetName];
        foreach (var name in BannerAdsTime.Keys.Except(banners).ToList())
        {
            BannerAdsTime.Remove(name);
            losses.Add($"the unknown banner \"{name}\"");
        }
    }

    private static Animal? GetAnimalByName(AnimalConfig animalConfig, string name) =>
        animalConfig.Animals.FirstOrDefault(animal => animal.AssetName == name);

    private AnimalData Unlock(Animal animal)
    {
        var data = new AnimalData();
        data.CurrentSkin.Value = animal.OriginalSkin;
        _unlockedAnimals.Add(animal, data);
        return data;
    }
}
