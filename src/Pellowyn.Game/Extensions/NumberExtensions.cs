using System.Globalization;

namespace Pellowyn.Extensions;

/// <summary>Writes numbers for labels and reports.</summary>
public static class NumberExtensions
{
    /// <summary>The number in plain decimal digits, whatever the player's language.</summary>
    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);
}
