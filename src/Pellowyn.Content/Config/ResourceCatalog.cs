/*
 * Creates each resource once, with its icon, its description and the provider it works through.
 * Tuning files reach them through ReadReward and stage records through the indexer; both search
 * the same array.
 */
using Pellowyn.Boosters;
using Pellowyn.Content.Kit;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.Config;

/// <summary>Everything that can be given to the player; files name a resource by its asset name.</summary>
public sealed class ResourceCatalog
{
    private const float IconSide = 96;

    private readonly Resource[] _all;

    /// <summary>
    /// Asset names come from nameof, so renaming a property here also changes its description key
    /// and the name under which the indexer finds it.
    /// </summary>
    public ResourceCatalog(Providers providers)
    {
        Star = new StarGift
        {
            AssetName = nameof(Star),
            Icon = Media.Sprite("icons/star"),
            IconPrefab = IconTemplate("icons/star"),
            Description = Describe(nameof(Star)),
            StarsProvider = providers.Stars,
            SaveProvider = providers.Save,
        };
        SilverKey = new SilverKeyGift
        {
            AssetName = nameof(SilverKey),
            Icon = Media.Sprite("icons/key-silver"),
            IconPrefab = IconTemplate("icons/key-silver"),
            Description = Describe(nameof(SilverKey)),
            SaveProvider = providers.Save,
        };
        GoldKey = new GoldKeyGift
        {
            AssetName = nameof(GoldKey),
            Icon = Media.Sprite("icons/key-gold"),
            IconPrefab = IconTemplate("icons/key-gold"),
            Description = Describe(nameof(GoldKey)),
            SaveProvider = providers.Save,
        };
        TimeRushTry = new TimeRushTryGift
        {
            AssetName = nameof(TimeRushTry),
            Icon = Media.Sprite("icons/time-rush"),
            IconPrefab = IconTemplate("icons/time-rush"),
            Description = Describe(nameof(TimeRushTry)),
            TimeRushProvider = providers.TimeRush,
        };
        // The boosters differ only in name, type and icon, and share one provider.
        BoosterHint = Booster(nameof(BoosterHint), BoosterType.Hint, "icons/hint", providers);
        BoosterAddTime = Booster(nameof(BoosterAddTime), BoosterType.AddTime, "icons/add-time", providers);
        BoosterRecovery = Booster(nameof(BoosterRecovery), BoosterType.Recover, "icons/recovery", providers);
        // A new resource must be added here too, or no file can name it even though its property
        // exists.
        _all = [Star, SilverKey, GoldKey, BoosterHint, BoosterAddTime, BoosterRecovery, TimeRushTry];
    }

    public Resource Star { get; }

    public Resource SilverKey { get; }

    public Resource GoldKey { get; }

    public BoosterGift BoosterHint { get; }

    public BoosterGift BoosterAddTime { get; }

    public BoosterGift BoosterRecovery { get; }

    public Resource TimeRushTry { get; }

    /// <summary>
    /// An exact, case-sensitive match. An unknown name throws InvalidOperationException, without
    /// the file and place that ReadReward reports.
    /// </summary>
    public Resource this[string name] => _all.First(resource => resource.AssetName == name);

    /// <summary>
    /// OneOf compares the text with each resource's ToString and refuses it, listing the options,
    /// when none matches. The amount is at least 1.
    /// </summary>
    internal Reward ReadReward(ConfigValue reward) => new(reward["Gift"].OneOf(_all), reward["Amount"].Number(min: 1));

    /// <summary>
    /// Refuses an empty array, as List asks for one item unless told otherwise.
    /// </summary>
    internal List<Reward> ReadRewards(ConfigValue rewards) => rewards.List(ReadReward);

    private static BoosterGift Booster(string name, BoosterType type, string icon, Providers providers) => new()
    {
        AssetName = name,
        Icon = Media.Sprite(icon),
        IconPrefab = IconTemplate(icon),
        Description = Describe(name),
        Type = type,
        BoostersProvider = providers.Boosters,
    };

    /// <summary>
    /// Star gives the key resource.Star. Unlike ConfigValue.Localized, this doesn't check that the
    /// languages have the key.
    /// </summary>
    private static LocalizedString Describe(string name) => new($"resource.{name}");

    /// <summary>
    /// The picture is asked for inside the callback, so a missing one shows up when the template is
    /// built rather than when the catalog is.
    /// </summary>
    private static Template<SceneObject> IconTemplate(string icon) => new("Icon", root =>
    {
        Place.Middle.Sized(IconSide).ApplyTo(root).Add(new Image { Sprite = Media.Sprite(icon), KeepsAspect = true });
        return root;
    });
}
