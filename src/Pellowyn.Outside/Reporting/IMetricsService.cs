namespace Pellowyn.Outside.Reporting;

/// <summary>The analytics service that collects events and revenue.</summary>
public interface IMetricsService
{
    void Start();

    void RecordEvent(string name, IReadOnlyDictionary<string, object> values);

    void RecordAdRevenue(Money revenue);
}
