namespace Pellowyn.Engine.UI;

/// <summary>Lays the children out from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(axis: 1);
