using Pellowyn.Data.Entities;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;

namespace Pellowyn.UI.Shop;

/// <summary>One notch of an advertisement scale.</summary>
public sealed class AdProgressElement : Component
{
    /// <summary>All that shows a milestone's reward.</summary>
    public required SceneObject Reward { private get; init; }

    public required Image Icon { private get; init; }

    public required Label RewardCount { private get; init; }

    public required SceneObject Checkmark { private get; init; }

    /// <summary>The divider between this notch and the next.</summary>
    public required SceneObject Notch { private get; init; }

    /// <summary>Where the reward's icons fly from.</summary>
    public Transform RewardRoot => Icon.Transform;

    public void SetReward(Reward reward)
    {
        SetCollected(false);
        RewardCount.Text = reward.Amount.ToText();
        Icon.Sprite = reward.Gift.Icon;
    }

    public void DisableReward() => Reward.SetActive(false);

    public void SetCollected(bool isCollected) => Checkmark.SetActive(isCollected);

    public void DisableNotch() => Notch.SetActive(false);
}
