namespace Pellowyn.Engine.Localization;

/// <summary>The run's languages and the one in use; share one with the runtime.</summary>
/// <param name="locales">The first is used when no preference names one.</param>
/// <param name="preferences">Asked in order, when the selected locale is first needed.</param>
public sealed class Localizer(IReadOnlyList<Locale> locales, IReadOnlyList<ILocalePreference> preferences)
{
    public event Action<Locale>? LocaleChanged;

    public static Localizer Current =>
        Runtime.Current.Shared<Localizer>() ?? throw new InvalidOperationException("The run has no languages.");

    public IReadOnlyList<Locale> Locales => locales;

    public Locale SelectedLocale
    {
        get => field ??= preferences.Select(wish => wish.GetStartupLocale(Locales)).FirstOrDefault(locale => locale is not null)
            ?? Locales[0];
        set
        {
            field = value;
            LocaleChanged?.Invoke(value);
        }
    }
}
