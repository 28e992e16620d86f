namespace Pellowyn.Outside.Reporting;

/// <summary>Whether the insights service has what it needs to run.</summary>
public enum InsightsStatus
{
    Available,
    Unavailable,
}
