/*
 * Gathers the individually configured resources into one service, so that other code can ask for a
 * resource by property instead of searching for it.
 */
using Pellowyn.Abstract;
using Pellowyn.Data.Entities;
using Pellowyn.GameResources.Abstract;

namespace Pellowyn.GameResources;

/// <summary>Provides the resources by name.</summary>
public sealed class GameResourceProvider : CachedProvider<IGameResourceService>
{
    public required Resource Star { private get; init; }

    public required Resource GoldKey { private get; init; }

    public required Resource SilverKey { private get; init; }

    public required Resource BoosterHint { private get; init; }

    public required Resource BoosterAddTime { private get; init; }

    public required Resource BoosterRecovery { private get; init; }

    public required Resource TimeRushTry { private get; init; }

    /// <summary>
    /// The arguments are positional and share one type, so a swapped pair would still compile; gold
    /// comes before silver here, as in the record.
    /// </summary>
    protected override IGameResourceService Create() =>
        new GameResourceService(Star, GoldKey, SilverKey, BoosterHint, BoosterAddTime, BoosterRecovery, TimeRushTry);
}
