/*
 * Gathers the analytics names as compile-time strings, and reaches the content's settings through
 * the current Runtime. SetSerializedConstants has to run first: SerializedConstants throws until
 * then, and ResetHour and LastReset both read through it. LastReset shifts the clock back by
 * ResetHour, cuts it to the date and adds the hour again: with an hour of 5, 03:00 gives 05:00
 * yesterday, while 05:00 and 06:00 give 05:00 today.
 */
using Pellowyn.Engine;

namespace Pellowyn.Data.Configs;

/// <summary>The names of the analytics events, and the way to the constants that the content sets.</summary>
public static class Constants
{
    /// <summary>
    /// As constants, these values are compiled into the assemblies that use them, so a changed
    /// value reaches another assembly only when that one is rebuilt.
    /// </summary>
    public const string EventFirstOpen = "firstOpen";
    public const string EventStartGame = "startGame";
    public const string EventPlaytimeMin = "playtimeMin";
    public const string EventLevelComplete = "levelComplete";
    public const string EventTutorCompleted = "tutorCompleted";
    public const string EventLevelStart = "levelStart";
    public const string EventTimeOut = "timeOut";
    public const string EventLicenseButton = "licenseButton";
    public const string EventRestartLevel = "restartLevel";
    public const string EventChangeLanguage = "changeLanguage";
    public const string EventBoosterUsed = "boosterUsed";
    public const string EventBoosterFailed = "boosterFailed";
    public const string EventStarCollected = "starCollected";
    public const string EventWindowOpened = "windowOpened";
    public const string EventVictoryWindow = "victoryWindow";
    public const string EventAppPaused = "appPaused";
    public const string EventAppResumed = "appResumed";
    /// <summary>
    /// The text differs from the constant's name, so look for pushClicked when matching reports to
    /// code.
    /// </summary>
    public const string EventOpenedByPush = "pushClicked";
    public const string FeedbackSent = "feedbackSent";
    public const string RatingFailed = "ratingFailed";
    public const string RatingSuccessful = "ratingSuccessful";
    public const string AdHidden = "adHidden";
    public const string AdFailed = "adFailed";
    public const string InterstitialShown = "interstitialDone";
    public const string AdBoosterProgress = "boosterProgressBar";
    public const string AdDone = "adDone";
    public const string AfAdRevenue = "af_ad_revenue_IAE";
    public const string FbAdRevenue = "mediation_purchase";
    public const string QuestCompleted = "questCompleted";
    public const string AdStarted = "adStarted";
    public const string NewAnimal = "newAnimalCollect";
    /// <summary>
    /// The two banner events say barn in their text, unlike their names.
    /// </summary>
    public const string BannerPay = "barnPay";
    public const string BannerResult = "barnResult";
    public const string ChangeSkin = "changeSkin";
    public const string Fair = "fair";
    public const string TutorialStep = "tutorialSteps";
    public const string ImpressionRevenue = "ad_impression";
    public const string EventPathBuilt = "pathBuilt";
    public const string EventEmptyCells = "emptyCells";

    /// <summary>The constants of this run; start-up sets them before it builds any service.</summary>
    public static SerializedConstants SerializedConstants =>
        Runtime.Current.Shared<SerializedConstants>() ?? throw new InvalidOperationException("The constants are not set yet.");

    /// <summary>The hour of the day at which daily counters roll over.</summary>
    public static int ResetHour => SerializedConstants.ResetHour;

    /// <summary>The latest moment, by the local clock, at which the daily counters rolled over.</summary>
    public static DateTime LastReset => Clock.Now.AddHours(-ResetHour).Date.AddHours(ResetHour);

    /// <summary>
    /// Shares the asset under its type, by which the SerializedConstants getter finds it again; it
    /// belongs to the current Runtime, not to a static field here.
    /// </summary>
    public static void SetSerializedConstants(SerializedConstants asset) => Runtime.Current.Share(asset);
}
