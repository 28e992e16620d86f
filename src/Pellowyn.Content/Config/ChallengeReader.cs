/*
 * Turns the tuning files of the daily and weekly series, the time rush and the fairs into configs.
 * Each pool is named by its stage file, which the stage catalog reads in full, and rewards go
 * through the resource catalog. Pools are checked as they are read, so a pool that is too small or
 * unsuitable stops the loading instead of failing in play.
 */
using Pellowyn.Challenge;
using Pellowyn.Content.Kit;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;

namespace Pellowyn.Content.Config;

/// <summary>Reads the settings of the challenges, and refuses pools that can't serve them.</summary>
internal sealed class ChallengeReader(StageCatalog stages, SpeciesCatalog species, ResourceCatalog resources)
{
    /// <summary>
    /// Both series follow the same rules: the unlock level may be 0, but a series has at least one
    /// level.
    /// </summary>
    public DailyConfig ReadDaily(ConfigValue daily, ConfigValue weekly) => new()
    {
        DailyUnlock = daily["UnlockLevel"].Number(),
        LevelsPerDay = daily["Levels"].Number(min: 1),
        DailyCompletionReward = resources.ReadReward(daily["Reward"]),
        DailyStages = ReadSeriesPool(daily["Stages"]),
        WeeklyUnlock = weekly["UnlockLevel"].Number(),
        LevelsPerWeek = weekly["Levels"].Number(min: 1),
        WeeklyCompletionReward = resources.ReadReward(weekly["Reward"]),
        WeeklyStages = ReadSeriesPool(weekly["Stages"]),
    };

    /// <summary>
    /// Attempts and ads may be 0, and the reset hour runs from 0 to 23. At least one pool is
    /// required, and the pools keep the file's order.
    /// </summary>
    public TimeRushConfig ReadTimeRush(ConfigValue timeRush) => new()
    {
        UnlockLevel = timeRush["UnlockLevel"].Number(),
        DailyAttempts = timeRush["DailyAttempts"].Number(),
        DailyAds = timeRush["DailyAds"].Number(),
        ResetTime = timeRush["ResetHour"].Hour(),
        Reward = resources.ReadReward(timeRush["Reward"]),
        DifficultyPools = timeRush["Pools"].List(ReadTimeRushPool),
    };

    /// <summary>
    /// There must be at least one fair, and no two may share a name.
    /// </summary>
    public FairConfig ReadFairs(ConfigValue file) => new()
    {
        UnlockLevel = file["UnlockLevel"].Number(),
        AdDecreaseM = file["AdMinutesOff"].Number(min: 1),
        SlotUnlocks = file["SlotUnlocks"].List(passedLevels => passedLevels.Number()),
        FairPool = file["Fairs"].DistinctList(ReadFair, fair => fair.AssetName),
    };

    /// <summary>A series repeats stages if it must, so one that suits a new player is the least a pool needs.</summary>
    private List<Stage> ReadSeriesPool(ConfigValue name)
    {
        var pool = stages.Read(name.Text());
        // When no name repeats, FirstOrDefault gives a default pair whose key is null, so the
        // pattern fails and the pool passes. Otherwise the error names the first repeated stage
        // and the stage file rather than the tuning file.
        if (pool.CountBy(stage => stage.AssetName).FirstOrDefault(uses => uses.Value > 1).Key is { } repeated)
        {
            throw new ContentException(stages.GetPath(name.Text()), repeated, "two stages have this name");
        }

        // Asks for the stages that suit the count of animals joining at level 0 and an empty list
        // of passed levels. One such stage is enough.
        return StageFilter.GetSuitable(pool, species.Config.DefaultAnimals.Count, passedLevels: []).Count > 0
            ? pool
            : throw name.Refused("the pool has no stage for a player with only the first animals, who has met no mechanic");
    }

    private TimeRushPool ReadTimeRushPool(ConfigValue entry)
    {
        var pool = new TimeRushPool(
            entry["StagesCount"].Number(min: 1), entry["Seconds"].Number(min: 1), stages.Read(entry["Stages"].Text()));
        // Equal counts pass: a StagesCount of 3 needs 3 stages or more, and 4 with a file of 3 is
        // refused at the StagesCount field.
        return pool.Stages.Count >= pool.StagesCount
            ? pool
            : throw entry["StagesCount"].Refused($"the pool has only {pool.Stages.Count} stages");
    }

    /// <summary>
    /// MinLevel is the lower bound for MaxLevel, so with a MinLevel of 10 a MaxLevel of 10 passes
    /// and 9 is refused. Bonuses may be an empty array, but Rewards may not.
    /// </summary>
    private Fair ReadFair(ConfigValue fair) => new()
    {
        AssetName = fair["Name"].Text(),
        Name = fair["Title"].Localized(),
        Icon = Media.Sprite(fair["Icon"].Text()),
        MinLevel = fair["MinLevel"].Number(),
        MaxLevel = fair["MaxLevel"].Number(min: fair["MinLevel"].Number()),
        DurationM = fair["Minutes"].Number(min: 1),
        Rewards = resources.ReadRewards(fair["Rewards"]),
        Bonuses = fair["Bonuses"].List(bonus => ReadBonus(bonus, fair["Minutes"].Number()), atLeast: 0),
    };

    /// <summary>
    /// MinutesOff decides the kind of bonus: when it is there, Reward is not read at all. It can't
    /// exceed the fair's length, so a fair of 120 minutes takes 120 but refuses 121.
    /// </summary>
    private FairBonus ReadBonus(ConfigValue bonus, int fairMinutes)
    {
        var skin = bonus["Skin"].OneOf(species.Skins);

        // A bonus of time is only its amount; the resource it names is never given.
        return bonus.Optional("MinutesOff") is { } minutes
            ? new FairBonus(skin, FairBonusType.DecreaseTime, new(resources.BoosterAddTime, minutes.Number(1, fairMinutes)))
            : new FairBonus(skin, FairBonusType.AdditionalReward, resources.ReadReward(bonus["Reward"]));
    }
}
