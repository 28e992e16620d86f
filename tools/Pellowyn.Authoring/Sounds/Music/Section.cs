using System.Globalization;

namespace Pellowyn.Authoring.Sounds.Music;

/// <summary>
/// Some bars of music, each written "chords | melody". The chords share their bar evenly. A note is an eighth long unless
/// a colon gives its length, and "-" is a rest: <c>"F G7 | A5 C6 - A5 G5:4"</c>.
/// </summary>
public sealed class Section
{
    private readonly List<Note> _melody = [];
    private readonly List<Chord> _chordOfEighth = [];

    public Section(int eighthsPerBar, params string[] bars)
    {
        foreach (var bar in bars)
        {
            var halves = Array.ConvertAll(bar.Split('|'), half => half.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            if (ReadMelody(halves[1]) != eighthsPerBar || eighthsPerBar % halves[0].Length != 0)
            {
                throw new FormatException($"The bar \"{bar}\" doesn't come to {eighthsPerBar} eighths.");
            }

            var eighthsPerChord = eighthsPerBar / halves[0].Length;
            _chordOfEighth.AddRange(halves[0].SelectMany(name => Enumerable.Repeat(new Chord(name), eighthsPerChord)));
        }
    }

    /// <summary>The length in eighths.</summary>
    public int Length => _chordOfEighth.Count;

    public IReadOnlyList<Note> Melody => _melody;

    public Chord ChordAt(int eighth) => _chordOfEighth[eighth];

    /// <summary>How many eighths the chord that sounds at an eighth lasts from there.</summary>
    public int ChordLeftAt(int eighth) => _chordOfEighth.Skip(eighth).TakeWhile(chord => chord == ChordAt(eighth)).Count();

    private int ReadMelody(string[] notes)
    {
        var position = 0;
        foreach (var fields in notes.Select(note => note.Split(':')))
        {
            var length = fields.Length > 1 ? int.Parse(fields[1], CultureInfo.InvariantCulture) : 1;
            if (fields[0] != "-")
            {
                _melody.Add(new Note(Pitch.Parse(fields[0]), Length + position, length));
            }

            position += length;
        }

        return position;
    }
}
