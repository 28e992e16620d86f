namespace Pellowyn.UI.Meta;

/// <summary>The levels of the daily challenge.</summary>
public sealed class DailyView(SeriesView.Parts parts) : SeriesView(parts);
