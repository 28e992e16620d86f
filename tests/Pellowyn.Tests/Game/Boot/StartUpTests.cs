using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.UI;

namespace Pellowyn.Tests.Game.Boot;

public sealed class StartUpTests
{
    [Fact]
    public void ANewPlayerAcceptsThePolicySeesTheComicAndPlays()
    {
        using var game = new HeadlessGame();
        game.Wait(5);
        Assert.False((bool)game.SavedFile["AcceptedPolicy"]!);
        Assert.False(game.CurrentLevel.HasStage);

        game.Tap("Accept");
        game.Wait(15);
        Assert.Equal(LevelStatus.None, game.Status);
        game.Wait(1.5);

        Assert.Equal(LevelStatus.Started, game.Status);
        Assert.True((bool)game.SavedFile["AcceptedPolicy"]!);
        Assert.Single(game.SavedFile["Progress"]!.AsArray());
        Assert.Single(game.Events("licenseButton"));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void ThePolicysLinksOpenTheirPagesAndTheWordsBetweenThemNothing()
    {
        using var game = new HeadlessGame();
        game.Wait(2);
        var terms = game.Find<TextWithLinkView>()!.SceneObject.Get<Label>();
        var box = terms.Transform.WorldRect;
        var points =
            from row in Enumerable.Range(1, 9)
            from column in Enumerable.Range(1, 9)
            select Vector2.Lerp(box.Min, box.Max, new Vector2(column, row) / 10);

        points.DistinctBy(terms.FindLink).Select(ScreenPoint.FromEngine).ToList().ForEach(game.Tap);

        Assert.Equal(["legal/privacy.html", "legal/terms.html"], game.Device.OpenedUrls.Order());
    }

    [Fact]
    public void TheLoadersDotsRunFromNoneToThreeWithAsManyBlanksBeforeTheWord()
    {
        using var game = new HeadlessGame();
        List<string> captions = [];
        game.AfterStep = () =>
            captions.AddRange(game.Texts.Where(text => text.Contains("Loading") && text != captions.LastOrDefault()));

        game.Wait(1.7);

        Assert.Equal(["Loading", " Loading.", "  Loading..", "   Loading...", "Loading"], captions);
    }

    [Theory]
    [InlineData("null", "es", "es")]
    [InlineData("\"ja\"", "es", "ja")]
    [InlineData("\"tlh\"", "fr", "en")]
    public void TheLanguageIsTheChosenOneElseTheSystemsElseEnglish(string saved, string system, string expected)
    {
        using var game = SavedGames.InMenu(fields: $"\"Locale\":{saved}", options: new HostOptions { Language = system });

        Assert.Equal(expected, Localizer.Current.SelectedLocale.Code);
        Assert.True(Media.Current.DefaultFont.Covers('語'));
    }

    [Fact]
    public void TheSoundSwitchAndTheCrossFadeDriveTheMixer()
    {
        using var game = SavedGames.InMenu(fields: "\"SoundsEnabled\":false");
        var (audio, mixer) = (game.Providers.Audio.Get(), game.Runtime.Audio);
        Assert.Equal((-80, -80), (mixer.GetParameter("MusicVolume"), mixer.GetParameter("SoundsVolume")));

        audio.IsSoundOn = true;
        Assert.Equal((0, 0), (mixer.GetParameter("MusicVolume"), mixer.GetParameter("SoundsVolume")));
        Assert.True((bool)game.SavedFile["SoundsEnabled"]!);

        audio.CrossFadeOverlay(1, CancellationToken.None).Forget();
        game.Wait(0.5);
        Assert.Equal(-6.02, mixer.GetParameter("bgmVolume"), 0.01);
        Assert.Equal(-6.02, mixer.GetParameter("overlayVolume"), 0.01);
        game.Wait(0.6);
        Assert.Equal((-80, 0), (mixer.GetParameter("bgmVolume"), mixer.GetParameter("overlayVolume")));
    }

    [Theory]
    [InlineData(6, 8, 11.163, 2.674)]
    [InlineData(14, 4, 15.111, 3.620)]
    public void TheCameraFitsTheBoardByItsHeightOrItsWidth(float width, float height, double size, double y)
    {
        using var host = new HeadlessHost();
        var root = SceneObject.Create("Camera");
        var camera = root.Add(new LevelCamera { Camera = root.Add(new Camera()) });

        camera.AdaptToField(new Vector2(width, height));

        Assert.Equal(size, camera.Camera.Size, 0.001);
        Assert.Equal(y, camera.Transform.Position.Y, 0.001);
    }
}
