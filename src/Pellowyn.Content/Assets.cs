/*
 * Builds the run's content in a single constructor. It reads the tuning files, makes the catalogs
 * of resources, species, board objects and stages, and then passes these to short-lived readers
 * that turn the remaining files into game configs. Later statements use what earlier ones made, so
 * their order matters. A value that is refused throws out of the constructor, so nobody gets a
 * half-read instance.
 */
using Pellowyn.Challenge;
using Pellowyn.Content.Config;
using Pellowyn.Content.Field;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Field;
using Pellowyn.GameRuntime;
using Pellowyn.StageFormat;

namespace Pellowyn.Content;

/// <summary>The game's data, read from the content folder when the run starts.</summary>
public sealed class Assets
{
    /// <summary>
    /// The list that ChapterReader built for level 1, kept so that ReplaceFirstStage can overwrite
    /// its item 0. The level shows the new stage only as long as it holds this very list.
    /// </summary>
    private readonly List<Stage> _firstLevel;

    /// <exception cref="ContentException">A file is missing or broken.</exception>
    internal Assets(string contentFolder, Providers providers, Templates templates)
    {
        var config = new ConfigFolder(contentFolder);
        Settings = new GameSettings(config.Read("game"));
        MediaList = new MediaList(config.Read("media"));
        Board = new BoardSettings(config.Read("board"));
        Boosters = new BoosterSettings(config.Read("boosters"));
        Resources = new ResourceCatalog(providers);
        Species = new SpeciesCatalog(config.Read("animals"), templates);
        FieldKinds = new FieldCatalog(Species, BoardObjectTemplates.Of);
        // Comes after the other three catalogs because stage records name species, board objects
        // and gifts, which are looked up while a stage is made.
        Stages = new StageCatalog(contentFolder, Species, FieldKinds, Resources, templates.Tutorials);

        // One reader serves all chapters, since it carries the level count and the stars from each
        // chapter to the next.
        var chapters = new ChapterReader(Stages, Resources);
        Levels = new LevelsConfig
        {
            Chapters = config.Read("chapters").List(chapters.ReadNext),
            AnimalUnlockLevels = Species.Unlocks,
        };
        // Must follow the reading of the chapters: the reader has no level before that. At least
        // one is certain here, as an empty chapter list and an empty chapter are both refused.
        _firstLevel = chapters.FirstLevel;

        var rewards = new RewardReader(Species, Resources);
        Chests = rewards.ReadChests(config.Read("chests"));
        Gacha = rewards.ReadBanners(config.Read("banners"));
        Ads = rewards.ReadAds(config.Read("ads"));

        var challenges = new ChallengeReader(Stages, Species, Resources);
        var (challengeFile, fairFile) = (config.Read("challenges"), config.Read("fairs"));
        Daily = challenges.ReadDaily(challengeFile["Daily"], challengeFile["Weekly"]);
        TimeRush = challenges.ReadTimeRush(challengeFile["TimeRush"]);
        Fairs = challenges.ReadFairs(fairFile);
        // Picks the instance out of the pool just read, so it must stay below Fairs.
        TutorialFair = fairFile["TutorialFair"].OneOf(Fairs.FairPool);

        // CurrentLevel is set by its initializer, which runs before this body, so the backgrounds
        // get the same object that the property returns.
        Backgrounds = new BackgroundConfig
        {
            CurrentLevel = CurrentLevel,
            Backgrounds = templates.Scenery.Settings,
            SaveProvider = providers.Save,
        };
    }

    public CurrentLevel CurrentLevel { get; } = new();

    public FieldEvents FieldEvents { get; } = new();

    public PathEvents PathEvents { get; } = new();

    public GameSettings Settings { get; }

    public MediaList MediaList { get; }

    public BoardSettings Board { get; }

    public EmojiPool Emojis { get; } = EmojiTemplates.CreatePool();

    public BoosterSettings Boosters { get; }

    public ResourceCatalog Resources { get; }

    public SpeciesCatalog Species { get; }

    public FieldCatalog FieldKinds { get; }

    public StageCatalog Stages { get; }

    public LevelsConfig Levels { get; }

    public ChestConfig Chests { get; }

    public GachaConfig Gacha { get; }

    public AdsConfig Ads { get; }

    public DailyConfig Daily { get; }

    public TimeRushConfig TimeRush { get; }

    public FairConfig Fairs { get; }

    /// <summary>The fair that a new player's first slot offers.</summary>
    public Fair TutorialFair { get; }

    public BackgroundConfig Backgrounds { get; }

    /// <summary>Puts a stage in place of the first stage of level 1, for trying it out.</summary>
    public void ReplaceFirstStage(StageRecord record) => _firstLevel[0] = Stages.Create(record);
}
