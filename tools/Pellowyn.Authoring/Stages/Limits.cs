using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages;

/// <summary>The bounds that every shipped stage keeps.</summary>
public static class Limits
{
    public const int ShortestSide = 3;
    public const int MostWidth = 7;
    public const int MostHeight = 9;
    public const int ShortestPath = 3;
    public const int MostAnimals = 3;
    public const int MostGoals = 4;
    public const int CellsPerFence = 6;

    private const int SecondsToLook = 15;
    private const int SecondsPerPoint = 3;

    /// <summary>The least time a timed stage gives: a first look, a second a cell, and some a point of difficulty.</summary>
    public static int CarefulSeconds(StageRecord stage, int difficulty) =>
        SecondsToLook + (stage.Width * stage.Height) + (difficulty * SecondsPerPoint);
}
