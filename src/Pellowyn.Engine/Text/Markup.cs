using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pellowyn.Engine.Text;

/// <summary>What the open tags say about one character.</summary>
/// <param name="FixedAdvance">The character's width as a share of the font size, or 0 for its own.</param>
internal readonly partial record struct Markup(Color? Color, float FixedAdvance, string? Link)
{
    /// <summary>Takes the tags out of a text; a tag that isn't closed holds to the end, one that isn't known is text.</summary>
    public static (string Text, List<Markup> Marks) Parse(string text, bool isRich)
    {
        var (plain, marks) = (new StringBuilder(), new List<Markup>(text.Length));
        var (current, next) = (default(Markup), 0);
        if (isRich && text.Contains('<'))
        {
            foreach (Match tag in Tag().Matches(text))
            {
                TakeUpTo(tag.Index);
                current = current.With(tag);
                next = tag.Index + tag.Length;
            }
        }

        TakeUpTo(text.Length);
        return (plain.ToString(), marks);

        void TakeUpTo(int end)
        {
            plain.Append(text, next, end - next);
            marks.AddRange(Enumerable.Repeat(current, end - next));
        }
    }

    [GeneratedRegex(
        """
        <(?: (?<name>color) = \# (?<value>[0-9a-fA-F]{6})
           | (?<name>mspace) = (?<value>\d*\.?\d+) em
           | (?<name>link) = "? (?<value>[^">]+) "?
           | / (?<name>color|mspace|link)
        )>
        """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Tag();

    private Markup With(Match tag)
    {
        var value = tag.Groups["value"].Success ? tag.Groups["value"].Value : null;
        return tag.Groups["name"].Value switch
        {
            "color" => this with { Color = value is null ? null : Engine.Color.FromRgb(Convert.ToUInt32(value, 16)) },
            "mspace" => this with { FixedAdvance = value is null ? 0 : float.Parse(value, CultureInfo.InvariantCulture) },
            _ => this with { Link = value },
        };
    }
}
