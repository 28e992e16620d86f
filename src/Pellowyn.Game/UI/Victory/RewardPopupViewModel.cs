namespace Pellowyn.UI.Victory;

/// <summary>The quantity that a reward popup shows.</summary>
public sealed record RewardPopupViewModel(int Count);
