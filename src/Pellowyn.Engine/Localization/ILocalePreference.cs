namespace Pellowyn.Engine.Localization;

/// <summary>One opinion on the language to start in.</summary>
public interface ILocalePreference
{
    /// <summary>The locale to start in, or none to leave the choice to the next preference.</summary>
    Locale? GetStartupLocale(IReadOnlyList<Locale> availableLocales);
}
