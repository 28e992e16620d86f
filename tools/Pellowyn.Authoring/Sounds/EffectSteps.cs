using Pellowyn.Authoring.Sounds.Music;
using Pellowyn.Authoring.Sounds.Synthesis;

namespace Pellowyn.Authoring.Sounds;

/// <summary>Steps that the calls and effects share.</summary>
public static class EffectSteps
{
    // About the time over which the ear sums up a short sound.
    private const double LevelStretch = 0.1;
    private const double NoteSeconds = 0.4;

    /// <summary>Plays notes one after another, moving from left to right.</summary>
    public static Track Run(this Track track, double start, double interval, string notes, Instrument instrument, double level)
    {
        var names = notes.Split(' ');
        foreach (var (index, name) in names.Index())
        {
            var pan = ((index + 0.5) / names.Length) - 0.5;
            track.Add(start + (index * interval), instrument(Pitch.Frequency(Pitch.Parse(name)), NoteSeconds), level, pan);
        }

        return track;
    }

    /// <summary>Puts the sound in the hall, lets it die away by its end and brings it to its level.</summary>
    public static Track AsEffect(this Track track, double decibels, float hall) =>
        track.InHall(hall).FadedOut(0.25 * track.Left.Length / Signal.Rate).Levelled(decibels, LevelStretch);
}
