/*
 * Tests the settings screen both as a tab of the main menu and as a window over a paused game.
 * OpenSettings brings up the first form; the pause test goes through a stage and its pause popup
 * instead. The tests press the real buttons and then look at the save file, the device, the audio
 * and the reported events, so a change has to take effect as well as show.
 */
using Pellowyn.Platforms.Android;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Inspection;
using Pellowyn.Tests.Game.UI.Meta;

namespace Pellowyn.Tests.Game.UI.Settings;

public sealed class SettingsTests
{
    [Fact]
    public void TheSwitchesActAndAreSavedAtOnce()
    {
        using var game = OpenSettings();
        // The switch is compared with its value before the press, so the test holds whichever way
        // vibration starts.
        var vibrated = game.Player.VibroEnabled;
        game.Press("Sound", "Vibration");

        Assert.False(game.Saved<bool>("SoundsEnabled"));
        Assert.Equal(-80, game.Runtime.Audio.GetParameter("SoundsVolume"));
        Assert.Equal(!vibrated, game.Saved<bool>("VibroEnabled"));
        Assert.Equal(!vibrated, ((AndroidVibrationService)game.Providers.Vibration.Get()).IsEnabled);
    }

    [Fact]
    public void ALanguageIsAppliedSavedAndReportedOnce()
    {
        using var game = OpenSettings();
        // English is already in use and the second German changes nothing, so only one change may
        // be reported.
        game.Press("Language", "English", "German", "German");
        Assert.Contains("Sprache", game.Texts);
        Assert.Equal("de", game.Saved<string>("Locale"));
        Assert.Equal(["English (en) German (de)"], game.Reported("changeLanguage", "oldLanguage", "newLanguage"));

        game.Press("Back");
        Assert.Contains("Deutsch", game.Texts);
    }

    [Fact]
    public void TheLinksLeadWhereTheySay()
    {
        using var game = OpenSettings();
        game.Press("CopyId", "Support", "Info", "Terms", "Privacy");

        var (version, id) = (game.Device.AppVersion, game.Device.Identifier);
        Assert.Equal(id, game.Device.Clipboard);
        // The body is percent-encoded: %20 is a space, %3A a colon and %0A the line break between
        // version and identifier.
        var mail = $"mailto:support@pellowyn.example?body=Game%20version%3A%20{version}%0AUser%20ID%3A%20{id}";
        Assert.Equal([mail, "legal/terms.html", "legal/privacy.html"], game.Device.OpenedUrls);
    }

    [Fact]
    public void InTheMenuBackWalksToTheMainPanelAndThenQuits()
    {
        using var game = OpenSettings();
        Assert.False(game.CanTap("Close"));
        game.Press("Info");
        game.Back();
        // The first Back returns to the main panel; this second one comes too soon after it to
        // quit.
        game.Back();
        game.Wait(1);
        Assert.True(game.CanTap("Sound"));
        Assert.False(game.Device.HasQuit);

        game.Back();
        Assert.True(game.Device.HasQuit);
    }

    [Fact]
    public void TwoQuickPressesLeaveOnePanelOpen()
    {
        using var game = OpenSettings();
        game.Tap("Info");
        // Pressed before the first panel has settled. The later choice wins, and nothing of the
        // Info panel may stay behind.
        game.Tap("Language");
        game.Wait(2);

        Assert.True(game.CanTap("German"));
        Assert.DoesNotContain("Terms of Use", game.Texts);
    }

    /// <summary>
    /// A null row stands for the device's back key, the others for buttons.
    /// </summary>
    [Theory]
    [InlineData("Close")]
    [InlineData("Background")]
    [InlineData(null)]
    public void FromThePausePopupTheSettingsCloseBackToIt(string? button)
    {
        using var game = MenuPlay.Open(passedLevels: 3);
        game.OpenStage(level: 4, stage: 1);
        game.Press("Pause", "PauseView/Settings", "Language");
        // The first leave closes only the language panel, and the next returns to the pause popup.
        // The game has to stay paused throughout.
        Leave();
        Assert.True(game.CanTap("Sound"));

        Leave();
        Assert.True(game.CanTap("PauseView/Resume"));
        Assert.True(game.Providers.Pause.Get().IsGamePaused.Value);
        Assert.False(game.Device.HasQuit);

        game.Press("PauseView/Settings", "SettingsView/Close", "PauseView/Resume");
        Assert.False(game.Providers.Pause.Get().IsGamePaused.Value);

        void Leave()
        {
            if (button is null)
            {
                game.Back();
                game.Wait(1);
            }
            else
            {
                // Where the named button can't be tapped, the panel's own Back button is used.
                game.Press(game.CanTap(button) ? button : "Back");
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("es")]
    [InlineData("ru")]
    [InlineData("ja")]
    public void EveryTextOfTheMenusFits(string language)
    {
        // The language is given to the host before the game starts, so the texts are in it from
        // the first screen on.
        using var game = MenuPlay.Open(options: new() { Language = language });
        foreach (var button in (string[])["Play", "Chapter2", "Back", "SettingsTab", "Info", "Back", "Language"])
        {
            game.Press(button);
            // Checked after each press, since every stop on the way shows other labels.
            Assert.Empty(ScreenReader.Labels().Where(label => label.Overflows).Select(label => label.PlainText));
        }
    }

    private static HeadlessGame OpenSettings()
    {
        var game = MenuPlay.Open();
        game.Press("SettingsTab");
        return game;
    }
}
