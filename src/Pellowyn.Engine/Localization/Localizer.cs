namespace Pellowyn.Engine.Localization;

/// <summary>The run's languages and the one in use; share one with the runtime.</summary>
/// <param name="availableLocales">The first is used when no selector has an opinion.</param>
/// <param name="startupSelectors">Asked in order, when the selected locale is first needed.</param>
public sealed class Localizer(IReadOnlyList<Locale> availableLocales, IReadOnlyList<IStartupLocaleSelector> startupSelectors)
{
    public event Action<Locale>? SelectedLocaleChanged;

    public static Localizer Current => Runtime.Current.Shared<Localizer>() ?? throw new InvalidOperationException("The run has no languages.");

    public IReadOnlyList<Locale> AvailableLocales => availableLocales;

    public Locale SelectedLocale
    {
        get => field ??= startupSelectors.Select(selector => selector.GetStartupLocale(availableLocales)).FirstOrDefault(locale => locale is not null)
            ?? availableLocales[0];
        set
        {
            field = value;
            SelectedLocaleChanged?.Invoke(value);
        }
    }
}
