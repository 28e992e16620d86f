namespace Pellowyn.Content.Field;

/// <summary>The three pieces from which a path is drawn.</summary>
internal enum RibbonShape
{
    Half,
    Straight,
    Turn,
}
