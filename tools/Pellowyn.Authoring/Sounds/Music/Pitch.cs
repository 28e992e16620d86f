namespace Pellowyn.Authoring.Sounds.Music;

/// <summary>Pitches as counts of semitones, where 60 is the middle C, "C4".</summary>
public static class Pitch
{
    public const int Octave = 12;

    private const string Letters = "C D EF G A B";

    public static double Frequency(int pitch) => 440 * Math.Pow(2, (pitch - 69) / (double)Octave);

    /// <summary>Reads a name such as "C5", "F#4" or "Bb5".</summary>
    public static int Parse(string name) => ParseClass(name).Class + (Octave * (name[^1] - '0' + 1));

    /// <summary>Reads the letter and accidental that a note or chord name starts with.</summary>
    public static (int Class, string Suffix) ParseClass(string name)
    {
        var letter = Letters.IndexOf(name[0]);
        return name.ElementAtOrDefault(1) switch
        {
            _ when letter < 0 => throw new FormatException($"'{name}' doesn't start with a note's letter."),
            '#' => (letter + 1, name[2..]),
            'b' => (letter - 1, name[2..]),
            _ => (letter, name[1..]),
        };
    }

    /// <summary>The same note in the octave that starts at the given pitch.</summary>
    public static int From(int lowest, int pitch) => lowest + ((((pitch - lowest) % Octave) + Octave) % Octave);
}
