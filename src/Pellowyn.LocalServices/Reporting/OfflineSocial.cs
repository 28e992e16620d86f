using Pellowyn.Engine;
using Pellowyn.Outside.Reporting;

namespace Pellowyn.LocalServices.Reporting;

/// <summary>Takes the place of a social network, which this game never reaches.</summary>
public sealed class OfflineSocial : ISocialService
{
    public void Start() => Log.Info("No social network is connected.");
}
