/*
 * Shows the count with a leading x, so that 5 reads "x5", and deactivates the popup after a click
 * only once its hiding has ended.
 */
using Pellowyn.Engine.Async;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Victory;

/// <summary>A small popup that shows a received quantity.</summary>
public sealed class RewardPopupView : View
{
    public required Button CloseButton { get; set; }

    public required Label Count { private get; init; }

    public void Initialize(RewardPopupViewModel vm)
    {
        Count.Text = $"x{vm.Count.ToText()}";
        CloseButton.Clicks.Subscribe(_ => Hide().Then(() => SetActive(false)).Forget()).AddTo(this);
    }
}
