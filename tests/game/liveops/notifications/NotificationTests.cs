/*
 * Checks the reminders that the game leaves with the device when the player goes away, and that
 * they are gone when the player returns. A scripted session drives each test: "pause on" is the
 * leaving and "pause off" the return, and the clock is moved between them. The built-in reminders
 * are read from the NotificationStandIn, those of the LocalNotifications remote document from a
 * FakePlatform, which has to be registered before the session is created. The fake's one list is
 * filled by scheduling and emptied by cancelling, so it shows what is pending at that moment.
 */
using Korvel.LocalNotifications;
using Newtonsoft.Json;
using Plumfall.Playtest;
using Plumfall.Services;
using Plumfall.Services.Notifications;
using static Plumfall.Tests.Analytics.AnalyticsRun;
using NotificationSystem = Quenmoor.Notifications.NotificationSystem;

namespace Plumfall.Tests.Notifications;

public sealed class NotificationTests
{
    [Fact]
    public void RemindersFollowTheLatestStepAndGoOnReturn() => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start();
        NotificationStandIn device = OutsideServices.Get<NotificationStandIn>();
        double[] hours = [24, 48, 72, 128];
        // Reads the device anew at each call. Rounding to whole hours hides the seconds that the
        // session itself uses up.
        double[] HoursAhead() => [.. device.Scheduled.Select(sent => Math.Round((sent.Notification.FireTime - Clock.UtcNow).TotalHours))];

        game.Play("onward\nclock +2h\nfocus off\nfocus on");
        // A change of focus alone does not plan anew: the fire times stay, so two hours later 22,
        // 46, 70 and 126 hours are left.
        Assert.Equal(hours.Select(hour => hour - 2), HoursAhead());
        game.Wait(300);
        // Within 300 seconds of play the plan has moved up to the present, and the full distances
        // are back.
        Assert.Equal(hours, HoursAhead());

        // 25 hours pass the reminder at 24 but not the one at 48, so just one is displayed.
        game.Play("pause on\nclock +25h\nwait 0.1");
        Assert.Equal("Your cat misses you!", Assert.Single(device.Displayed).Notification.Title);
        game.Play("pause off");
        Assert.Empty(device.Scheduled.Concat(device.Displayed));

        game.Play("pause on");
        Assert.Equal(hours, HoursAhead());
        Assert.All(device.Scheduled, sent => Assert.Equal("game.notifications", sent.Channel));
        Assert.Null(Scenes.Find<NotificationLifecycleListener>());
    });

    [Fact]
    public void OnAClockNearTheLastDateOnlyTheNotificationsThatItCanHoldAreScheduled() => Sandbox.Run(() =>
    {
        var platform = new FakePlatform();
        NotificationsPlatformRegistry.Register(_ => platform);
        using var game = new PlaySession(PlayOptions.Parse($"--verbose --now {Clock.LatestStart:O}"));
        // The clock will stand 24 hours and a minute before the last date, so a delay of 60
        // minutes fits and one of 2880 minutes does not.
        object[] remote = [new { delayMinutes = 60, title = "Soon" }, new { delayMinutes = 2 * 24 * 60, title = "Never" }];
        game.Play($"remote LocalNotifications {JsonConvert.SerializeObject(new { isEnabled = true, notifications = remote })}\nonward");
        NotificationStandIn device = OutsideServices.Get<NotificationStandIn>();
        game.Act(() =>
        {
            // A day and a minute before the last date there is.
            Clock.Shift(DateTime.MaxValue - Clock.UtcNow - TimeSpan.FromHours(24) - TimeSpan.FromMinutes(1));
            // Plans on the moved clock. The 24-hour reminder fits with a minute to spare; those at
            // 48, 72 and 128 hours would overflow DateTime, and each leaves a log entry, hence the
            // count of three below.
            NotificationSystem.Instance!.UpdateNotifications();
        });
        game.Play("pause on");

        Assert.Equal([24], device.Scheduled.Select(sent => Math.Round((sent.Notification.FireTime - Clock.UtcNow).TotalHours)));
        Assert.Equal(3, game.Log.Count(entry => entry.Message.Contains("after the last date there is")));
        Assert.Equal("Soon", Assert.Single(platform.Scheduled).Title);
        Assert.Contains(game.Log, entry => entry.Message.Contains("Not scheduled: 'Never'"));
    });

    [Fact]
    public void ARegisteredPlatformGetsTheRemoteNotifications() => Sandbox.Run(() =>
    {
        var platform = new FakePlatform();
        NotificationsPlatformRegistry.Register(_ => platform);
        using var game = new PlaySession();
        game.Play("""
            remote LocalNotifications {"isEnabled":true,"notifications":[{"delayMinutes":60,"title":"Hi","message":"Back","id":"hour"}]}
            onward
            pause on
            """);

        IGameNotification sent = Assert.Single(platform.Scheduled);
        // The document's text id travels as Data, while the numeric Id is 0.
        Assert.Equal((0, "Hi", "Back", "hour"), (sent.Id, sent.Title, sent.Body, sent.Data));
        Assert.Equal(Clock.Now.AddHours(1), sent.DeliveryTime!.Value, TimeSpan.FromSeconds(1));
        Assert.Contains("refuse", Assert.Single(Calls("firebase", "logEvent", "CORE00019")));

        // Set before the return, because that is when the game asks for it. The end of the pause
        // and the regained focus both follow, yet one event must come of them.
        platform.Opened = new OpenedNotification("hour", Identifier: null);
        game.Play("pause off\nfocus off\nfocus on");
        Assert.Empty(platform.Scheduled);
        Assert.Contains("hour", Assert.Single(Calls("firebase", "logEvent", "CORE00018")));

        // With default data the document schedules nothing. The notification put back by hand
        // plays one still pending, which the next pause must cancel all the same.
        Assets.Find<NotificationRemoteDefinition>("LocalNotifications")!.OverrideData(new NotificationRemoteDefinition.Data());
        platform.Scheduled.Add(sent);
        game.Play("pause on");
        Assert.Empty(platform.Scheduled);
    });

    private sealed class FakePlatform : IGameNotificationsPlatform
    {
        public List<IGameNotification> Scheduled { get; } = [];

        public OpenedNotification? Opened { get; set; }

        public bool HasConsent => false;

        public IGameNotification CreateNotification() => new FakeNotification();

        public void ScheduleNotification(IGameNotification notification) => Scheduled.Add(notification);

        public void CancelAllScheduledNotifications() => Scheduled.Clear();

        public void DismissAllDisplayedNotifications()
        {
        }

        /// <summary>
        /// Reading does not use the answer up; it stays until a test sets another.
        /// </summary>
        public OpenedNotification? GetLastOpenedNotification() => Opened;
    }

    private sealed class FakeNotification : IGameNotification
    {
        public int? Id { get; set; }

        public string? Title { get; set; }

        public string? Body { get; set; }

        public string? Group { get; set; }

        public DateTime? DeliveryTime { get; set; }

        public string? SmallIcon { get; set; }

        public string? LargeIcon { get; set; }

        public string? Data { get; set; }
    }
}
