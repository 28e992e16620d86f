namespace Pellowyn.Engine.UI;

/// <summary>Lays the children out from left to right.</summary>
public sealed class RowLayout() : LineLayout(axis: 0);
