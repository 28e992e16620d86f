namespace Pellowyn.Boosters;

/// <summary>The kinds of booster; the names are keys of the save file and analytics values.</summary>
public enum BoosterType
{
    Hint = 0,
    AddTime = 1,
    Recover = 2,
}
