namespace Pellowyn.UI.Shop;

/// <summary>The page of one tab of the shop; reports name it by its object.</summary>
public sealed class ShopPage : View
{
    /// <summary>Undoes, without animation, what an earlier hide has left of the page.</summary>
    public void Appear() => Animator?.Play(RestState);
}
