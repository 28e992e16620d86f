namespace Pellowyn.Engine.Localization;

/// <summary>Chooses the language of the operating system, if the game has it.</summary>
public sealed class SystemLanguage : ILocalePreference
{
    public Locale? GetStartupLocale(IReadOnlyList<Locale> availableLocales) =>
        availableLocales.FirstOrDefault(locale => locale.Code == Device.Current.Language.TwoLetterISOLanguageName);
}
