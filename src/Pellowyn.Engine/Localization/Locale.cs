using System.Globalization;

namespace Pellowyn.Engine.Localization;

/// <summary>A language and its texts by key.</summary>
public sealed class Locale(string code, IReadOnlyDictionary<string, string> texts)
{
    /// <summary>The two-letter code, such as "de".</summary>
    public string Code => code;

    public CultureInfo Culture { get; } = CultureInfo.GetCultureInfo(code);

    /// <summary>The name for reports, such as "German (de)".</summary>
    public string DisplayName => $"{Culture.EnglishName} ({Code})";

    /// <summary>The language's name for itself, in title case, such as "Español".</summary>
    public string NativeName => Culture.TextInfo.ToTitleCase(Culture.NativeName);

    public IReadOnlyDictionary<string, string> Texts => texts;
}
