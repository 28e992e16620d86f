namespace Pellowyn.UI.Shop;

/// <summary>The indices of the shop's tabs.</summary>
public static class ShopTab
{
    public const int Main = 0;
    public const int Banners = 1;
    public const int Specials = 2;
}
