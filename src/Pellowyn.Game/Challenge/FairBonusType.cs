namespace Pellowyn.Challenge;

public enum FairBonusType
{
    DecreaseTime = 0,
    AdditionalReward = 1,
}
