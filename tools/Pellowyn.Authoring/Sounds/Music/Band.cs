/*
 * Pairs instruments with a level, a place from left (negative) to right, and an octave shift, for
 * tunes to pass to an Arrangement. A tune that needs a variation takes a copy using "with", which
 * leaves the shared player as it is.
 */
using Pellowyn.Authoring.Sounds.Synthesis;

namespace Pellowyn.Authoring.Sounds.Music;

/// <summary>The players that all the pieces share, balanced against one another.</summary>
public static class Band
{
    public static readonly Player Marimba = new(Instruments.Marimba, 0.62, Pan: -0.12);
    public static readonly Player SecondMarimba = new(Instruments.Marimba, 0.27, Pan: -0.45);
    public static readonly Player Kalimba = new(Instruments.Kalimba, 0.52, Pan: 0.1);
    public static readonly Player SecondKalimba = new(Instruments.Kalimba, 0.2, Pan: 0.45);
    public static readonly Player Ocarina = new(Instruments.Ocarina, 0.62, Pan: 0.1);
    public static readonly Player MusicBox = new(Instruments.Bell, 0.48, Pan: 0.15);
    /// <summary>
    /// Sounds an octave above the written notes, so it can double a melody.
    /// </summary>
    public static readonly Player Chimes = new(Instruments.Bell, 0.08, Pan: 0.4, Octaves: 1);
    public static readonly Player LeadGuitar = new(Instruments.Pluck, 0.75, Pan: 0.15, Octaves: -1);
    public static readonly Player Ukulele = new(Instruments.Pluck, 0.2, Pan: 0.4);
    public static readonly Player Harp = new(Instruments.Pluck, 0.29, Pan: -0.35);
    public static readonly Player Upright = new(Instruments.Bass, 0.33);
    /// <summary>
    /// Needs no pan of its own, as Sustain sets one for each voice of the chord.
    /// </summary>
    public static readonly Player Strings = new(Instruments.Pad, 0.13);
}
