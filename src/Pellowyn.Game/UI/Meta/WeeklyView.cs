namespace Pellowyn.UI.Meta;

/// <summary>The levels of the weekly challenge.</summary>
public sealed class WeeklyView(SeriesView.Parts parts) : SeriesView(parts);
