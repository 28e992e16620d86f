namespace Pellowyn.Outside.Reporting;

/// <summary>The social network's service, which a game only has to start.</summary>
public interface ISocialService
{
    void Start();
}
