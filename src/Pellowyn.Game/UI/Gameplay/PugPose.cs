namespace Pellowyn.UI.Gameplay;

/// <summary>The values of the pug's animation parameter.</summary>
public enum PugPose
{
    Barking = 1,
    Running = 2,
    Sleeping = 4,
    Abducted = 5,
}
