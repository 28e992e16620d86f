namespace Pellowyn.Content.Field;

/// <summary>The order, from the back, of what lies flat on the board; within a layer all of it is behind what stands.</summary>
internal enum DrawOrder : short
{
    WaterOutline = short.MinValue + 1,
    WaterLip,
    Water,
    GroundOutline,
    GroundLip,
    Ground,
    Tile,
    Deck,
    RibbonRim,
    Ribbon,
    Portal,
    Food,
    Label,
}
