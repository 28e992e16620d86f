using Pellowyn.Data.Entities;
using Pellowyn.GameResources.Abstract;

namespace Pellowyn.GameResources;

public sealed record GameResourceService(
    Resource Star,
    Resource GoldKey,
    Resource SilverKey,
    Resource BoosterHint,
    Resource BoosterAddTime,
    Resource BoosterRecovery,
    Resource TimeRushTry) : IGameResourceService;
