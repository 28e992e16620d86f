using Pellowyn.Data.Entities;
using Pellowyn.Save;

namespace Pellowyn.Tests.WholeGame;

/// <summary>The stars and keys that a player should have, kept by the test from the content's numbers alone.</summary>
internal sealed class Ledger(IEnumerable<Chest> starChests)
{
    public const string Star = "Star";
    public const string SilverKey = "SilverKey";
    public const string GoldKey = "GoldKey";

    private readonly Queue<Chest> _closedChests = new(starChests);
    private readonly Dictionary<string, int> _balances = [];
    private int _starsTowardsChest;

    public int ClosedChests => _closedChests.Count;

    public int this[string resource] => _balances.GetValueOrDefault(resource);

    public void Add(string resource, int amount) => _balances[resource] = this[resource] + amount;

    public void Add(params IEnumerable<Reward> rewards)
    {
        foreach (var (gift, amount) in rewards)
        {
            Add(gift.AssetName, amount);
        }
    }

    /// <summary>Books stars won in the chapters, the only ones that fill the star chests.</summary>
    public void AddChapterStars(int stars)
    {
        Add(Star, stars);
        _starsTowardsChest += stars;
        if (_closedChests.TryPeek(out var chest) && _starsTowardsChest >= chest.StarsRequired)
        {
            _starsTowardsChest -= chest.StarsRequired;
            Add(_closedChests.Dequeue().Contents);
        }
    }

    public void Check(PlayerModel player) =>
        Assert.Equal(
            (this[Star], this[SilverKey], this[GoldKey]), (player.Stars.Value, player.SilverKeys.Value, player.GoldKeys.Value));
}
