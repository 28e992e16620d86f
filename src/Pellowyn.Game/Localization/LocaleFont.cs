using Pellowyn.Engine.Text;

namespace Pellowyn.Localization;

/// <summary>The font that has the characters of the language with that code.</summary>
public sealed record LocaleFont(string Locale, Font Font);
