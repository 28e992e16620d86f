using Pellowyn.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.Text;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;

namespace Pellowyn.UI.Settings;

/// <summary>One language in the list; choosing it switches the game to it at once.</summary>
public sealed class LanguageButton : Component
{
    private Locale _locale = null!;

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required Toggle Toggle { private get; init; }

    public required Label Text { private get; init; }

    public required TextStyle OriginalStyle { private get; init; }

    public required TextStyle SelectedStyle { private get; init; }

    public ToggleGroup ToggleGroup
    {
        set => Toggle.Group = value;
    }

    public void SetLocale(Locale locale)
    {
        _locale = locale;
        Toggle.SceneObject.Name = locale.Culture.EnglishName;
        Text.Text = locale.NativeName;
        Toggle.IsOn = locale == Localizer.Current.SelectedLocale;
        Highlight(Toggle.IsOn);
    }

    public void Highlight(bool isOn) => Text.Style = isOn ? SelectedStyle : OriginalStyle;

    /// <summary>Saves and reports the choice, then makes this the game's language.</summary>
    public void ChangeLocaleSettings()
    {
        var (localizer, save) = (Localizer.Current, SaveProvider.Get());
        save.Data.Locale = _locale.Code;
        save.Save();
        AnalyticsController.Instance.TrackEvent(Constants.EventChangeLanguage, new()
        {
            ["oldLanguage"] = localizer.SelectedLocale.DisplayName,
            ["newLanguage"] = _locale.DisplayName,
        });
        localizer.SelectedLocale = _locale;
    }

    protected override void OnFirstFrame() => Toggle.Changes.Do(Highlight).When(true).Subscribe(ChangeLocaleSettings).AddTo(this);
}
