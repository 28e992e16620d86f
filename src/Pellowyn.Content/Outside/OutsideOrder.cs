namespace Pellowyn.Content.Outside;

/// <summary>What lies over the game, from the back to the front.</summary>
internal enum OutsideOrder : short
{
    Banner,
    ReviewSheet,
    Card,
    Console,
}
