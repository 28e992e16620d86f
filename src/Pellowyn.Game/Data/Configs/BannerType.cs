namespace Pellowyn.Data.Configs;

/// <summary>The kind of a banner; the names are sent to analytics.</summary>
public enum BannerType
{
    Ordinary = 0,
    Special = 1,
    Event = 2,
}
