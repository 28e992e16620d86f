namespace Pellowyn.Content.Kit;

/// <summary>What a button's colour tells the player.</summary>
public enum ButtonKind
{
    /// <summary>Green: goes on.</summary>
    Go,

    /// <summary>Blue.</summary>
    Neutral,

    /// <summary>Orange: costs something.</summary>
    Cost,

    /// <summary>Red: closes or gives up.</summary>
    Close,
}
