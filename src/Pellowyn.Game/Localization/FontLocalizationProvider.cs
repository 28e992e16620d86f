/*
 * Builds the font service from the configured fonts; the fallbacks change only once the caller
 * runs Initialize, which Create doesn't do.
 */
using Pellowyn.Abstract;
using Pellowyn.Engine.Text;
using Pellowyn.Localization.Abstract;

namespace Pellowyn.Localization;

public sealed class FontLocalizationProvider : CachedProvider<IFontLocalizationService>
{
    public required Font DefaultFont { private get; init; }

    /// <summary>The fallbacks of every language.</summary>
    public required IReadOnlyList<Font> DefaultFallbacks { private get; init; }

    /// <summary>
    /// The first entry for a language wins; a language without one gets only DefaultFallbacks.
    /// </summary>
    public required IReadOnlyList<LocaleFont> LocaleFonts { private get; init; }

    protected override IFontLocalizationService Create() =>
        new FontLocalizationService(DefaultFont, DefaultFallbacks, LocaleFonts);
}
