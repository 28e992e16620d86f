using Pellowyn.Outside.Reporting;

namespace Pellowyn.LocalServices.Reporting;

/// <summary>Keeps events in a file, and revenue too once that module has been started.</summary>
public sealed class LocalAttribution : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    private readonly EventFile _file = new(FileName);
    private bool _takesRevenue;

    public void RecordEvent(string name, IReadOnlyDictionary<string, string> values) => _file.Write(name, values);

    public void StartRevenueModule() => _takesRevenue = true;

    public void RecordAdRevenue(
        string payingNetwork, MediationKind mediation, Money revenue, IReadOnlyDictionary<string, string> extras)
    {
        if (_takesRevenue)
        {
            var (amount, currency) = revenue;
            _file.Write("adRevenue", new { payingNetwork, Mediation = mediation.ToString(), amount, currency, extras });
        }
    }
}
