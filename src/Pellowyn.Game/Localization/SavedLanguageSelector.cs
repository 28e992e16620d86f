using Pellowyn.Abstract;
using Pellowyn.Engine.Localization;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Localization;

/// <summary>Starts the game in the language that the player chose earlier, if they did.</summary>
public sealed class SavedLanguageSelector : ILocalePreference
{
    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public Locale? GetStartupLocale(IReadOnlyList<Locale> availableLocales) =>
        availableLocales.FirstOrDefault(locale => locale.Code == SaveProvider.Get().Data.Locale);
}
