using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Text;
using Pellowyn.Localization.Abstract;

namespace Pellowyn.Localization;

/// <summary>Keeps the selected language's own font, if it has one, at the end of the default font's fallbacks.</summary>
public sealed class FontLocalizationService(
    Font defaultFont, IReadOnlyList<Font> defaultFallbacks, IReadOnlyList<LocaleFont> localeFonts)
    : IFontLocalizationService
{
    public void Initialize()
    {
        Localizer.Current.LocaleChanged += UpdateFontFallbacks;
        UpdateFontFallbacks(Localizer.Current.SelectedLocale);
    }

    private void UpdateFontFallbacks(Locale locale)
    {
        var font = localeFonts.FirstOrDefault(entry => entry.Locale == locale.Code)?.Font;
        defaultFont.Fallbacks = font is null || font == defaultFont ? defaultFallbacks : [.. defaultFallbacks, font];
    }
}
