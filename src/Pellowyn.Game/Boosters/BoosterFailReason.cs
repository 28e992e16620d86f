namespace Pellowyn.Boosters;

/// <summary>Why a booster could not be used.</summary>
public enum BoosterFailReason
{
    NotEnough = 0,
    AnotherBooster = 1,
}
