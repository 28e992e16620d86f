/*
 * Gives the rewards one by one in list order; an exception stops the rest.
 */
namespace Pellowyn.Data.Entities;

/// <summary>Rewards that are received together.</summary>
public sealed record RewardPack(IReadOnlyList<Reward> Rewards)
{
    public void Receive()
    {
        foreach (var reward in Rewards)
        {
            reward.Receive();
        }
    }
}
