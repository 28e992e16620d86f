namespace Pellowyn.Data.Entities;

/// <summary>The collection a skin belongs to; the names are sent to analytics.</summary>
public enum SkinGroup
{
    Original = 0,
    Magic = 1,
    Professions = 2,
    Hollywood = 3,
}
