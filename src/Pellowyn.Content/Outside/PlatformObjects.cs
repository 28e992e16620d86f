using Pellowyn.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Notifications;
using Pellowyn.Outside;
using Pellowyn.PlatformProviders;
using Pellowyn.Save.Abstract;
using Pellowyn.TimeUtil.Abstract;

namespace Pellowyn.Content.Outside;

/// <summary>The objects of the first scene that connect the game to its outside services.</summary>
public static class PlatformObjects
{
    /// <summary>Starts analytics and the reminders, and gives the services their looks, before the first event.</summary>
    public static void Create(OutsideServices services, IProvider<ISaveService> save, IProvider<ITimeService> time)
    {
        Runtime.Current.Share(OutsideTemplates.Looks);
        SceneObject.Create("Metrics").Add(new MetricsInitializer
        {
            MetricsAndroid = new Template<MetricsStarter>(root => root.Add(new MetricsStarter(services.Metrics))),
        });
        SceneObject.Create("Attribution").Add(new AttributionConnectorObject(services.Attribution));
        SceneObject.Create("Analytics").Add(new AnalyticsController
        {
            SaveProvider = save,
            TimeProvider = time,
            Services = services,
        });
        SceneObject.Create("Reminders").Add(new NotificationsManager
        {
            NotificationProvider = new NotificationProvider { Notifications = services.Notifications },
            MorningTitle = new("reminder.morning.title"),
            MorningText = new("reminder.morning.text"),
            EveningTitle = new("reminder.evening.title"),
            EveningText = new("reminder.evening.text"),
        });
    }
}
