using Pellowyn.Data.Entities;

namespace Pellowyn.GameResources.Abstract;

/// <summary>Names the resources for code that needs a particular one.</summary>
public interface IGameResourceService
{
    Resource Star { get; }

    Resource SilverKey { get; }

    Resource GoldKey { get; }

    Resource BoosterHint { get; }

    Resource BoosterAddTime { get; }

    Resource BoosterRecovery { get; }

    Resource TimeRushTry { get; }
}
