namespace Pellowyn.Outside.Reporting;

/// <summary>The analytics service that credits revenue to whatever brought the player to the game.</summary>
public interface IAttributionService
{
    void RecordEvent(string name, IReadOnlyDictionary<string, string> values);

    void StartRevenueModule();

    void RecordAdRevenue(
        string payingNetwork, MediationKind mediation, Money revenue, IReadOnlyDictionary<string, string> extras);
}
