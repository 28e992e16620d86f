using Pellowyn.Analytics;
using Pellowyn.Data.Configs;

namespace Pellowyn.Tutorial;

/// <summary>Reports how far the player has come in a tutorial of several steps.</summary>
internal static class TutorialSteps
{
    public static void Report(string tutorialType, string step) =>
        AnalyticsController.Instance.TrackEvent(
            Constants.TutorialStep, new() { ["tutorialType"] = tutorialType, ["step"] = step });
}
