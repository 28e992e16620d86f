namespace Pellowyn.Data.Entities;

/// <summary>The side of its cell on which a fence stands.</summary>
public enum FenceSide
{
    Top = 0,
    Right = 1,
    Bottom = 2,
    Left = 3,
}
