using Pellowyn.LocalServices.Advertising;
using Pellowyn.LocalServices.Debugging;
using Pellowyn.LocalServices.Haptics;
using Pellowyn.LocalServices.Notifications;
using Pellowyn.LocalServices.Reporting;
using Pellowyn.LocalServices.Reviews;
using Pellowyn.Outside;

namespace Pellowyn.LocalServices;

/// <summary>A local stand-in for every outside service, for one run. Nothing they do leaves the machine.</summary>
public sealed class StandIns
{
    /// <param name="motor">What vibrations shake, if anything.</param>
    /// <param name="noticeDisplay">Where notifications appear; without one they go to the log.</param>
    public StandIns(IMotor? motor = null, INotificationDisplay? noticeDisplay = null)
    {
        Notifications = new LocalNotifications(noticeDisplay);
        Services = new OutsideServices
        {
            Ads = Ads,
            Metrics = new LocalMetrics(),
            Attribution = new LocalAttribution(),
            Insights = new LocalInsights(),
            Social = new OfflineSocial(),
            Notifications = Notifications,
            Review = Review,
            Vibrator = new MotorVibrator(motor),
            Console = Console,
        };
    }

    /// <summary>The stand-ins as the game takes them.</summary>
    public OutsideServices Services { get; }

    public HouseAds Ads { get; } = new();

    public LocalNotifications Notifications { get; }

    public LocalReview Review { get; } = new();

    public LocalConsole Console { get; } = new();
}
