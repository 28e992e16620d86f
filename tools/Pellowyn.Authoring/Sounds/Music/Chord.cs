namespace Pellowyn.Authoring.Sounds.Music;

/// <summary>A harmony, read from a name such as "C", "F#m" or "Bbmaj7".</summary>
public sealed class Chord
{
    private const int LowestBass = 38;
    private const int LowestVoice = 55;
    private const int Fifth = 7;

    private readonly int[] _voices;

    public Chord(string name)
    {
        var (root, kind) = Pitch.ParseClass(name);
        int[] intervals = kind switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "sus" => [0, 5, 7],

            // Sevenths leave their root to the bass.
            "7" => [4, 7, 10],
            "m7" => [3, 7, 10],
            "maj7" => [4, 7, 11],
            _ => throw new FormatException($"'{name}' is no known chord."),
        };
        Bass = Pitch.From(LowestBass, root);

        // Keeping every chord within one octave makes each voice move by the smallest step.
        _voices = [.. intervals.Select(interval => Pitch.From(LowestVoice, root + interval)).Order()];
    }

    public int Bass { get; }

    public int BassFifth => Pitch.From(LowestBass, Bass + Fifth);

    public IReadOnlyList<int> Voices => _voices;

    /// <summary>The chord's notes counted upwards from the lowest voice, on into higher octaves.</summary>
    public int Step(int index) => _voices[index % _voices.Length] + (Pitch.Octave * (index / _voices.Length));

    /// <summary>The nearest note of the chord at least a third under a pitch: what a second voice would sing.</summary>
    public int Under(int pitch) => _voices.Max(voice => Pitch.From(pitch - Pitch.Octave - 2, voice));
}
