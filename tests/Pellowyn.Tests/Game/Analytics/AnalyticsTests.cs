using System.Globalization;
using Pellowyn.Analytics;
using Pellowyn.Analytics.AnalyticsNetworks;
using Pellowyn.Analytics.AnalyticsProviders;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameRuntime;
using Pellowyn.LocalServices.Reporting;
using Pellowyn.Outside.Advertising;
using Pellowyn.Outside.Reporting;
using Pellowyn.Playtest;
using static Pellowyn.Tests.OddEntries;

namespace Pellowyn.Tests.Game.Analytics;

public sealed class AnalyticsTests
{
    private static readonly AdDetails PaidAd = new("unit", "Banner", "Payer", 0.0125);

    [Fact]
    public void TheFirstOpenIsReportedOnceAndEachStartAndLongBreakBeginsASession()
    {
        var folder = Directory.CreateTempSubdirectory();
        using (var first = new HeadlessGame(new() { DataFolder = folder.FullName, Language = "de" }))
        {
            first.Wait(125);
            first.Background(5);
            first.Wait(60);
            first.Background(24 * 3600);
        }

        using var second = new HeadlessGame(new() { DataFolder = folder.FullName });
        second.Wait(65);

        Assert.Equal(["0"], second.Reported("firstOpen", "sessionNumber"));
        Assert.Equal(["German (de)"], second.Reported("firstOpen", "language"));
        Assert.Equal(["1", "2", "3"], second.Reported("startGame", "sessionNumber"));
        Assert.Equal(["1", "2", "3", "1"], second.Reported("playtimeMin", "minutes"));
        Assert.Equal(["1", "2", "3", "4"], second.Reported("playtimeMin", "total"));
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(AnalyticsNetworkType.All, "  Metrics Attribution Insights", true, true)]
    [InlineData(AnalyticsNetworkType.Insights, "  Metrics Attribution Insights", true, true)]
    [InlineData(AnalyticsNetworkType.Metrics, "  Metrics", true, false)]
    [InlineData(AnalyticsNetworkType.Attribution, "  Attribution", false, false)]
    public void AnEventIsLoggedAndReachesItsMaskWithTheCommonParameters(
        AnalyticsNetworkType mask, string logged, bool reachesMetrics, bool reachesInsights)
    {
        using var game = Start();
        AnalyticsController.Instance.TrackEvent("probe", new() { ["a"] = "say \"é\"\n", ["userID"] = "forged" }, mask);

        Assert.Equal($"Tracking event: probe: a:say \"é\"\n,userID:forged\nIn networks:{logged}", game.Log.Lines.Last());
        var sent = new Dictionary<string, string>
        {
            ["a"] = "say \"é\"\n",
            ["userID"] = game.Device.Identifier,
            ["eventTime"] = game.WallClock.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss'Z'", CultureInfo.InvariantCulture),
            ["sessionNumber"] = "1",
        };
        Assert.Equal(reachesMetrics ? sent : null, Probe(LocalMetrics.FileName));
        Assert.Equal(reachesInsights ? sent : null, Probe(LocalInsights.FileName));
        Assert.Null(Probe(LocalAttribution.FileName));

        Dictionary<string, string>? Probe(string file) =>
            game.Recorded(file).SingleOrDefault(entry => entry.Name == "probe").Values;
    }

    [Fact]
    public void RevenueReachesEachServiceInItsOwnForm()
    {
        using var game = Start();
        AnalyticsController.Instance.TrackAdRevenue(PaidAd, "Platform", "EUR");

        Assert.StartsWith("Tracking ad revenue: 0.0125: EUR\n", game.Log.Lines.Last());
        Assert.Equal(["adRevenue amount=0.0125 currency=EUR"], Latest(LocalMetrics.FileName, 1));
        Assert.Equal(
            [
                "af_ad_revenue_IAE af_revenue=0.012500000000000000693889390391",
                "adRevenue payingNetwork=Payer mediation=House amount=0.0125 currency=USD extras={}",
            ],
            Latest(LocalAttribution.FileName, 2));
        const string Impression =
            "ad_platform=Platform ad_source=Payer ad_unit_name=unit ad_format=Banner value=0.0125 currency=EUR";
        Assert.Equal([$"mediation_purchase {Impression}", $"ad_impression {Impression}"], Latest(LocalInsights.FileName, 2));

        IEnumerable<string> Latest(string file, int count) => game.Recorded(file).TakeLast(count)
            .Select(entry => $"{entry.Name} {string.Join(' ', entry.Values.Select(value => $"{value.Key}={value.Value}"))}");
    }

    [Theory]
    [InlineData(InsightsStatus.Available, "after mediation_purchase ad_impression", 0)]
    [InlineData(InsightsStatus.Unavailable, "", 1)]
    public void InsightsGetsNothingUntilItHasSaidThatItCanRun(InsightsStatus status, string received, int errors)
    {
        using var game = Start();
        var insights = new SlowInsights();
        var network = new InsightsAnalyticsNetwork(insights);
        network.TrackEvent("before", []);
        insights.Answer!(status);
        network.TrackEvent("after", []);
        network.TrackAdRevenue(PaidAd, "Platform", "USD");

        Assert.Equal(received, string.Join(' ', insights.Events));
        Assert.Equal(errors, game.Log.Errors.Count);
    }

    [Fact]
    public void ASecondControllerRemovesItself()
    {
        using var game = Start();
        var first = AnalyticsController.Instance;
        var second = SceneObject.Create("Second").Add(new AnalyticsController
        {
            SaveProvider = game.Providers.Save,
            TimeProvider = game.Providers.Time,
            Services = game.StandIns.Services,
        });
        game.Step(2);

        Assert.False(second.IsAlive);
        Assert.Same(first, AnalyticsController.Instance);
        Assert.Equal(1, game.Player.SessionNumber);
    }

    [Fact]
    public void TheDevelopmentProviderOnlyLogs()
    {
        using var game = Start();
        using var provider = new EditorAnalyticsProvider(game.Providers.Save.Get(), game.Providers.Time.Get());
        provider.Start();

        Assert.Matches("^Tracking event: startGame: eventTime:[^,]+Z,sessionNumber:2\n", game.Log.Lines.Last());
        Assert.Equal(["1"], game.Reported("startGame", "sessionNumber"));
    }

    [Theory]
    [InlineData(LocalMetrics.FileName, AFolder, LocalInsights.FileName)]
    [InlineData(LocalMetrics.FileName, APipe, LocalInsights.FileName)]
    [InlineData(LocalInsights.FileName, APipe, LocalMetrics.FileName)]
    public void AFileThatCannotBeWrittenCostsOneWarningAndNeitherAnotherServiceNorTheStage(
        string file, string what, string other)
    {
        using var game = SavedGames.InMenu(passedLevels: 5);
        var path = Path.Combine(game.Device.DataFolder, file);
        Place(what, path);

        Within(
            () =>
            {
                game.OpenStage(level: 6, stage: 1);
                game.Board.Solve();
                game.WaitUntil(() => game.Status == LevelStatus.Passed);
            },
            path);

        Assert.Single(game.Log.Lines, line => line == $"Can't write {path}: {file} is not a file.");
        Assert.Equal(1, (int)game.SavedFile["Progress"]![5]!["StagesCleared"]!);
        Assert.Contains(game.Recorded(other), entry => entry.Name == "levelComplete");
        Assert.Equal(what, Describe(path));
        Assert.Empty(game.Log.Errors);
    }

    private static HeadlessGame Start()
    {
        var game = new HeadlessGame();
        game.Step(2);
        return game;
    }

    private sealed class SlowInsights : IInsightsService
    {
        private bool _collects;

        public Action<InsightsStatus>? Answer { get; private set; }

        public List<string> Events { get; } = [];

        public void CheckRequirements(Action<InsightsStatus> answer) => Answer = answer;

        public void EnableCollection() => _collects = true;

        public void RecordEvent(string name, IReadOnlyList<EventField> fields) => Events.Add(_collects ? name : "too early");
    }
}
