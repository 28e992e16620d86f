using Pellowyn.Data.Entities;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;

namespace Pellowyn.UI.Meta;

/// <summary>A reward that is on offer: its icon and its amount.</summary>
public sealed class RewardCell : Component
{
    public required Image Icon { get; init; }

    public required Label Amount { get; init; }

    public void Display(Reward reward) => (Icon.Sprite, Amount.Text) = (reward.Gift.Icon, reward.Amount.ToText());
}
