using System.Globalization;
using Pellowyn.Engine;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Playtest.Commands;

/// <summary>Reads the words of a command; one that makes no sense is a <see cref="PlaytestException"/>.</summary>
internal static class Words
{
    /// <summary>Pixels; a drag may leave the screen, as a mouse leaves the window, but the board follows all its way.</summary>
    private const int FarthestPoint = 100_000;

    public static bool IsNumber(string word) =>
        double.TryParse(word, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value);

    public static int Integer(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out var value) ? value : throw IsNot(word, "a whole number");

    public static double Seconds(string word) =>
        Number(word) is var seconds and >= 0 and <= int.MaxValue ? seconds : throw IsNot(word, "a length of time");

    public static ScreenPoint Point(string x, string y) => new(Pixels(x), Pixels(y));

    public static Int2 Cell(string word) =>
        word.Split(',') is [var x, var y] ? new Int2(Integer(x), Integer(y)) : throw IsNot(word, "a cell X,Y");

    private static double Number(string word) =>
        IsNumber(word) ? double.Parse(word, CultureInfo.InvariantCulture) : throw IsNot(word, "a number");

    private static float Pixels(string word) =>
        Number(word) is var pixels && Math.Abs(pixels) <= FarthestPoint ? (float)pixels : throw IsNot(word, "near the screen");

    private static PlaytestException IsNot(string word, string what) => new($"{word} is not {what}.");
}
