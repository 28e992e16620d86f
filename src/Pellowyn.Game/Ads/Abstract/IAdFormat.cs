using Pellowyn.LifetimeUtil;

namespace Pellowyn.Ads.Abstract;

/// <summary>One placement of advertisements, which keeps one loaded.</summary>
public interface IAdFormat : ILifetime
{
    void Initialize(string adUnitId);

    /// <summary>Answers whether an advertisement was shown.</summary>
    ValueTask<bool> TryShow();

    void Hide();
}
