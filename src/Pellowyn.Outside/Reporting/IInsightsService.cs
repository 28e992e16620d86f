namespace Pellowyn.Outside.Reporting;

/// <summary>The analytics service that collects events and advertisement impressions, once it knows it can run.</summary>
public interface IInsightsService
{
    /// <summary>Looks for what the service needs to run, and answers on the game thread, at once or later.</summary>
    void CheckRequirements(Action<InsightsStatus> answer);

    void EnableCollection();

    void RecordEvent(string name, IReadOnlyList<EventField> fields);
}
