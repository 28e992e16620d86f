using Pellowyn.Engine.Scenes;
using Pellowyn.LocalServices.Notifications;
using Pellowyn.Notifications;
using Pellowyn.Outside.Notifications;
using Pellowyn.PlatformProviders;
using Pellowyn.Playtest;

namespace Pellowyn.Tests.Game.Notifications;

public sealed class ReminderTests
{
    [Theory]
    [InlineData(7, 59, 4, 4)]
    [InlineData(8, 0, 5, 4)]
    [InlineData(19, 30, 5, 5)]
    public void LeavingSchedulesTheNextMorningAndEveningAndReturningCancelsThem(
        int hour, int minute, int morningDay, int eveningDay)
    {
        using var game = new HeadlessGame(new() { Now = new(2026, 5, 4, hour, minute, 0, DateTimeKind.Local), Language = "de" });
        game.Step(2);
        game.Runtime.SetFocused(false);

        Assert.Equal(
            [("morning", new DateTime(2026, 5, morningDay, 8, 0, 0)), ("evening", new DateTime(2026, 5, eveningDay, 19, 0, 0))],
            game.StandIns.Notifications.Pending.Select(notice => (notice.Payload, notice.DueAt)));
        Assert.Equal("Es wird Abend", game.StandIns.Notifications.Pending[1].Title);

        game.Runtime.SetFocused(true);
        Assert.Empty(game.StandIns.Notifications.Pending);
    }

    [Fact]
    public void RemindersRepeatDailyAndMissedDaysCountAsOne()
    {
        using var game = new HeadlessGame();
        game.Step(2);
        game.Runtime.SetFocused(false);

        Assert.Equal([0, 1, 1, 2, 0], ((int[])[6, 2, 13, 24 * 5, 1]).Select(DeliveriesAfterHours));

        int DeliveriesAfterHours(int hours)
        {
            var before = game.Log.Lines.Count;
            game.WallClock.Advance(TimeSpan.FromHours(hours));
            game.StandIns.Notifications.DeliverDue();
            return game.Log.Lines.Count - before;
        }
    }

    [Fact]
    public void EachOpenedReminderIsReportedOnce()
    {
        using var game = new HeadlessGame();
        var notifications = new LocalNotifications(new EagerReader());
        AddManager(game, notifications);
        for (var day = 1; day <= 2; day++)
        {
            game.Runtime.SetFocused(false);
            game.WallClock.Advance(TimeSpan.FromHours(8));
            notifications.DeliverDue();
            game.Runtime.SetFocused(true);
            game.Step();
            game.Background(TimeSpan.FromHours(16).TotalSeconds);
            game.Step();

            Assert.Equal(Enumerable.Repeat("evening", day), game.Reported("pushClicked", "pushType"));
        }
    }

    [Theory]
    [InlineData(true, "channel schedule schedule cancel")]
    [InlineData(false, "")]
    public void NothingHappensUntilThePermissionIsGranted(bool isGranted, string expected)
    {
        using var game = new HeadlessGame();
        var system = new AskingSystem();
        var manager = AddManager(game, system);
        game.Background(1);
        system.Answer!(isGranted);
        game.Background(1);

        Assert.Equal(expected, string.Join(' ', system.Calls));
        Assert.Equal(isGranted, manager.IsAlive);
    }

    private static NotificationsManager AddManager(HeadlessGame game, ILocalNotifications system)
    {
        game.Step();
        var manager = SceneObject.Create("Reminders").Add(new NotificationsManager
        {
            NotificationProvider = new NotificationProvider { Notifications = system },
            MorningTitle = new("reminder.morning.title"),
            MorningText = new("reminder.morning.text"),
            EveningTitle = new("reminder.evening.title"),
            EveningText = new("reminder.evening.text"),
        });
        game.Step();
        return manager;
    }

    private sealed class EagerReader : INotificationDisplay
    {
        public bool TryShow(ScheduledNotification notice, Action opened)
        {
            opened();
            return true;
        }

        public void WithdrawAll()
        {
        }
    }

    private sealed class AskingSystem : ILocalNotifications
    {
        public Action<bool>? Answer { get; private set; }

        public List<string> Calls { get; } = [];

        public OpenedNotification? LastOpened => null;

        public bool HasPermission(string permission) => false;

        public void RequestPermission(string permission, Action granted, Action denied) =>
            Answer = yes => (yes ? granted : denied)();

        public void RegisterChannel(NotificationChannel channel) => Calls.Add("channel");

        public void Schedule(ScheduledNotification notice, string channelId) => Calls.Add("schedule");

        public void CancelAll() => Calls.Add("cancel");
    }
}
