namespace Pellowyn.Data.Entities;

public enum FenceSide
{
    Top = 0,
    Right = 1,
    Bottom = 2,
    Left = 3,
}
