namespace Pellowyn.GameRuntime;

/// <summary>The way of playing that a stage belongs to; the names are sent to analytics.</summary>
public enum LevelMode
{
    Normal = 0,
    Daily = 1,
    Weekly = 2,
    TimeRush = 3,

    /// <summary>Names the fairs entry of the challenges screen; no stage is played in this mode.</summary>
    Fair = 4,
}
