using Pellowyn.Abstract;
using Pellowyn.Ads.Abstract;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.UI.Settings;

/// <summary>The settings' panel that lists the game's languages.</summary>
public sealed class LanguageSelectionView : Component
{
    public required IProvider<IAdsService> AdsProvider { private get; init; }

    public required Layout Layout { private get; init; }

    public required ToggleGroup LanguageOptions { private get; init; }

    public required ITemplate<LanguageButton> LanguageOptionTemplate { private get; init; }

    public required Button BackBtn { get; init; }

    protected override void OnCreated()
    {
        LanguageOptions.AllowsNone = true;
        foreach (var locale in Localizer.Current.Locales)
        {
            var button = LanguageOptionTemplate.Instantiate(LanguageOptions.SceneObject);
            button.SetLocale(locale);
            button.ToggleGroup = LanguageOptions;
        }

        LanguageOptions.AllowsNone = false;
        var bannerRoom = MathF.Round(AdsProvider.Get().GetBannerOffset());
        Layout.Padding = Layout.Padding with { Bottom = Layout.Padding.Bottom + bannerRoom };
    }
}
