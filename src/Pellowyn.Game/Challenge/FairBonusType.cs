namespace Pellowyn.Challenge;

/// <summary>What a favoured skin earns at a fair.</summary>
public enum FairBonusType
{
    DecreaseTime = 0,
    AdditionalReward = 1,
}
