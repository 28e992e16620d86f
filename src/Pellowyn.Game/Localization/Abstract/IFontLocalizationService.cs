namespace Pellowyn.Localization.Abstract;

/// <summary>Keeps the default font's fallbacks in step with the selected language.</summary>
public interface IFontLocalizationService
{
    void Initialize();
}
