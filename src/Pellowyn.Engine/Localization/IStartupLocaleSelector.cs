namespace Pellowyn.Engine.Localization;

/// <summary>One opinion on the language to start in.</summary>
public interface IStartupLocaleSelector
{
    /// <summary>The locale to start in, or none to leave the choice to the next selector.</summary>
    Locale? GetStartupLocale(IReadOnlyList<Locale> availableLocales);
}
