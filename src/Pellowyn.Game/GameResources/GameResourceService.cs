using Pellowyn.Data.Entities;
using Pellowyn.GameResources.Abstract;

namespace Pellowyn.GameResources;

/// <summary>Holds one of each resource.</summary>
public sealed record GameResourceService(
    Resource Star,
    Resource GoldKey,
    Resource SilverKey,
    Resource BoosterHint,
    Resource BoosterAddTime,
    Resource BoosterRecovery,
    Resource TimeRushTry) : IGameResourceService;
