using Pellowyn.Authoring.Sounds.Synthesis;

namespace Pellowyn.Authoring.Sounds.Music;

/// <summary>
/// A piece put together section by section: <see cref="Then"/> starts one, and each call after it adds a line to it.
/// A pattern has a character for each eighth, "." for none, and repeats through the section.
/// </summary>
/// <param name="swing">How late the off-beat eighths come, as a share of an eighth.</param>
public sealed class Arrangement(double beatsPerMinute, double swing = 0)
{
    private const double TailSeconds = 4;
    private const double StrumSeconds = 0.012;
    private const double LoosenessSeconds = 0.004;
    private const float Hall = 0.3f;
    private const double LevelStretch = 3;

    private readonly List<Action<Track>> _sounds = [];
    private readonly Noise _humanity = new(1);
    private Section _section = new(0);
    private int _sectionStart;

    public Arrangement Then(Section section)
    {
        _sectionStart += _section.Length;
        _section = section;
        return this;
    }

    public Arrangement Melody(Player player)
    {
        foreach (var note in _section.Melody)
        {
            Play(player, note.Pitch, note.Start, note.Length);
        }

        return this;
    }

    /// <summary>A second voice under the melody's longer notes.</summary>
    public Arrangement Harmony(Player player)
    {
        foreach (var note in _section.Melody.Where(note => note.Length > 1))
        {
            var length = Math.Min(note.Length, _section.ChordLeftAt(note.Start));
            Play(player, _section.ChordAt(note.Start).Under(note.Pitch), note.Start, length);
        }

        return this;
    }

    /// <summary>"1" plays the chord's root and "5" its fifth, or the root when the chord is new; "_" holds the note.</summary>
    public Arrangement Bass(Player player, string pattern) => Follow(pattern, (symbol, eighth, length) =>
    {
        var chord = _section.ChordAt(eighth);
        Play(player, symbol == '1' || StartsChord(eighth) ? chord.Bass : chord.BassFifth, eighth, length);
    });

    /// <summary>A digit plays that step of the chord, which rings for up to three eighths.</summary>
    public Arrangement Arpeggio(Player player, string pattern) => Follow(pattern, (symbol, eighth, _) =>
        Play(player, _section.ChordAt(eighth).Step(symbol - '0'), eighth, Math.Min(3, _section.ChordLeftAt(eighth))));

    /// <summary>"v" strums down and "^" up; "_" lets the chord ring.</summary>
    public Arrangement Strum(Player player, string pattern) => Follow(pattern, (symbol, eighth, length) =>
    {
        var voices = _section.ChordAt(eighth).Voices;
        foreach (var (index, pitch) in (symbol == 'v' ? voices : voices.Reverse()).Index())
        {
            Play(player, pitch, eighth, length, index * StrumSeconds);
        }
    });

    /// <summary>Holds every chord for as long as it lasts, spread from left to right.</summary>
    public Arrangement Sustain(Player player)
    {
        foreach (var eighth in Enumerable.Range(0, _section.Length).Where(StartsChord))
        {
            foreach (var (index, pitch) in _section.ChordAt(eighth).Voices.Index())
            {
                Play(player with { Pan = (index - 1) * 0.6 }, pitch, eighth, _section.ChordLeftAt(eighth));
            }
        }

        return this;
    }

    /// <summary>"o" is a soft drum, "b" a brush, "s" and "S" a shaker, "k" and "K" a high and a low woodblock.</summary>
    public Arrangement Drums(double level, string pattern) => Follow(pattern, (symbol, eighth, _) =>
    {
        var seed = (uint)(_sectionStart + eighth);
        var (sound, share, pan) = symbol switch
        {
            'o' => (Percussion.Thump(), 0.55, 0),
            'b' => (Percussion.Brush(seed), 0.2, -0.15),
            's' => (Percussion.Shaker(seed), 0.07, 0.45),
            'S' => (Percussion.Shaker(seed), 0.13, 0.45),
            'k' => (Percussion.Woodblock(1175), 0.2, -0.5),
            'K' => (Percussion.Woodblock(880), 0.2, -0.4),
            _ => throw new FormatException($"'{symbol}' is no drum."),
        };
        Lay(TimeOf(eighth), () => sound, level * share, pan);
    });

    /// <summary>The piece as an endless loop whose loudest passage has the given level.</summary>
    public Track Loop(double decibels)
    {
        var seconds = TimeOf(_section.Length);
        return Record(seconds + TailSeconds).WrappedAt(seconds).Levelled(decibels, LevelStretch);
    }

    /// <summary>The piece played once, dying away within the given time.</summary>
    public Track Once(double seconds, double decibels) => Record(seconds).FadedOut(0.8).Levelled(decibels, LevelStretch);

    private Track Record(double seconds)
    {
        var track = new Track(seconds);
        _sounds.ForEach(layOn => layOn(track));
        return track.InHall(Hall);
    }

    private Arrangement Follow(string pattern, Action<char, int, int> play)
    {
        for (var eighth = 0; eighth < _section.Length; eighth++)
        {
            var place = eighth % pattern.Length;
            if (pattern[place] is not ('.' or '_'))
            {
                var length = 1 + pattern.Skip(place + 1).TakeWhile(symbol => symbol == '_').Count();
                play(pattern[place], eighth, Math.Min(length, _section.ChordLeftAt(eighth)));
            }
        }

        return this;
    }

    private void Play(Player player, int pitch, int eighth, int length, double delay = 0)
    {
        var frequency = Pitch.Frequency(pitch + (player.Octaves * Pitch.Octave));
        var held = TimeOf(eighth + length) - TimeOf(eighth);
        var stress = eighth % 2 == 0 ? 1 : 0.82;
        Lay(TimeOf(eighth) + delay, () => player.Instrument(frequency, held), player.Level * stress, player.Pan);
    }

    // No two notes land quite alike, as with people playing.
    private void Lay(double time, Func<float[]> sound, double level, double pan)
    {
        var lateness = LoosenessSeconds * (2 + _humanity.Next());
        var touch = 1 + (0.1 * _humanity.Next());
        _sounds.Add(track => track.Add(time + lateness, sound(), level * touch, pan));
    }

    private bool StartsChord(int eighth) => eighth == 0 || _section.ChordAt(eighth) != _section.ChordAt(eighth - 1);

    private double TimeOf(int eighth) => (_sectionStart + eighth + (eighth % 2 * swing)) * 30 / beatsPerMinute;
}
