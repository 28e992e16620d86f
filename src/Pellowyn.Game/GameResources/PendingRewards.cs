using System.Globalization;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Extensions;
using Pellowyn.GameResources.Abstract;
using Pellowyn.Save.Abstract;

namespace Pellowyn.GameResources;

/// <summary>
/// Keeps the rewards that are won but not yet collected in the save, as "resource:amount", so that each is given
/// exactly once even if the player leaves or the game ends in between.
/// </summary>
public sealed class PendingRewards(ISaveService saveService, IGameResourceService resources)
{
    private const char Separator = ':';

    private List<string> Names => saveService.Data.PendingRewards;

    public void Note(Reward reward)
    {
        Names.Add(NameOf(reward));
        saveService.Save();
    }

    /// <summary>Gives the reward if it is still owed.</summary>
    public void Give(Reward reward) => Give(NameOf(reward), reward);

    /// <summary>Gives everything that is still owed; an entry that names no reward stays where it is.</summary>
    public void GiveAll()
    {
        foreach (var name in Names.ToArray())
        {
            if (Parse(name) is { } reward)
            {
                Give(name, reward);
            }
            else
            {
                Log.Warning($"The pending reward \"{name}\" is unknown.");
            }
        }
    }

    private static string NameOf(Reward reward) => reward.Gift.AssetName + Separator + reward.Amount.ToText();

    private void Give(string name, Reward reward)
    {
        // Removed first: receiving saves, and no save may hold both the reward and its entry.
        if (Names.Remove(name))
        {
            reward.Receive();
            saveService.Save();
        }
    }

    private Reward? Parse(string? name) =>
        name?.Split(Separator) is [var gift, var digits]
        && FindResource(gift) is { } resource
        && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
            ? new Reward(resource, amount)
            : null;

    private Resource? FindResource(string assetName)
    {
        Resource[] all =
        [
            resources.Star, resources.SilverKey, resources.GoldKey,
            resources.BoosterHint, resources.BoosterAddTime, resources.BoosterRecovery, resources.TimeRushTry,
        ];
        return all.FirstOrDefault(resource => resource.AssetName == assetName);
    }
}
