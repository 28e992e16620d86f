namespace Pellowyn.Data.Entities;

/// <summary>An amount of a resource.</summary>
public sealed record Reward(Resource Gift, int Amount)
{
    /// <summary>Gives the reward to the player and saves.</summary>
    public void Receive() => Gift.Receive(Amount);
}
