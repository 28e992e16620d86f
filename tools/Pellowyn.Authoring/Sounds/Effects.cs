/*
 * Builds the sounds of the board and interface by laying percussion and instrument notes on a
 * track of fixed length, at times given in seconds. Each one ends with AsEffect, which adds the
 * hall, fades the last quarter and sets the level. As levelling comes last, the levels passed to
 * Add and Run only balance the layers against each other; to make a whole sound louder, change the
 * decibels. Layers that should meet do so by matching start times written as plain numbers, so
 * moving one means moving the others.
 */
using Pellowyn.Authoring.Sounds.Music;
using Pellowyn.Authoring.Sounds.Synthesis;

namespace Pellowyn.Authoring.Sounds;

/// <summary>The sounds of the board and the interface. Their notes are C, D, E, G and A, which suit every tune.</summary>
public static class Effects
{
    /// <summary>Some buttons act only when this has ended, so it must stay very short.</summary>
    public static Track Tap() => new Track(0.08)
        .Add(0, Percussion.Woodblock(784))
        .Add(0, Percussion.Glide(0.06, [420, 620], decay: 0.02), 0.7)
        .AsEffect(-22, hall: 0);

    /// <summary>
    /// The glide rises to 1047 Hz, about C6, while a marimba G5, a fourth below, joins on the way
    /// up.
    /// </summary>
    public static Track Pop() => new Track(0.22)
        .Add(0, Percussion.Glide(0.1, [300, 700, 980, 1047], decay: 0.04))
        .Add(0.035, Instruments.Marimba(Pitch.Frequency(Pitch.Parse("G5")), 0), 0.2)
        .AsEffect(-18, hall: 0.1f);

    public static Track Eating()
    {
        var track = new Track(0.48);
        // The counter also seeds the noise: 0 to 2 for the first hiss and 9 to 11 for the second,
        // so no two hisses share a seed.
        for (var bite = 0u; bite < 3; bite++)
        {
            // Bites start at 0, 0.135 and 0.27 s with sizes 1, 0.85 and 0.7.
            var (time, size) = (bite * 0.135, 1 - (bite * 0.15));
            // Size scales both the starting frequency and the level, so each bite is duller and
            // softer: the hiss starts at 3000, 2550, then 2100.
            track.Add(time, Percussion.Hiss(0.05, [3000 * size, 1500], sharpness: 1.2, bite).Faded(0.002, 0.048), size)
                .Add(time + 0.025, Percussion.Hiss(0.05, [2000, 1100], sharpness: 1.5, bite + 9).Faded(0.002, 0.048), 0.6)
                .Add(time, Percussion.Glide(0.1, [390 * size, 300, 190], decay: 0.05), 0.7);
        }

        return track.AsEffect(-20, hall: 0.05f);
    }

    /// <summary>
    /// The glide ends on 1568 Hz, which is G6, the same note that the bells reach at 0.4 s.
    /// </summary>
    public static Track Portal() => new Track(0.7)
        .Add(0, Percussion.Glide(0.5, [700, 380, 290, 520, 440, 800, 700, 1200, 1100, 1568], decay: 1).Faded(0.04, 0.1), 0.5)
        .Add(0, Percussion.Hiss(0.55, [1600, 600, 1500, 4000], sharpness: 3, seed: 2).Faded(0.2, 0.3), 0.5)
        .Run(0.3, 0.05, "G5 D6 G6", Instruments.Bell, 0.2)
        .AsEffect(-20, hall: 0.4f);

    /// <summary>
    /// The second Run has a single note, so its interval doesn't matter and its pan comes out as 0.
    /// It sounds together with the bell's E6 at 0.055 s, between the bells at -0.25 and 0.25.
    /// </summary>
    public static Track Star() => new Track(0.55)
        .Run(0, 0.055, "G5 E6", Instruments.Bell, 1)
        .Run(0.055, 0, "C6", Instruments.Marimba, 0.5)
        .AsEffect(-20, hall: 0.25f);

    public static Track ChestShake()
    {
        // One noise source serves all the knocks, two draws for each, so an extra draw would
        // change every knock after it.
        var (track, jolt) = (new Track(0.95), new Noise(3));
        for (var knock = 0u; knock < 9; knock++)
        {
            // Force grows from 0.5 to 0.98, and side alternates between -0.5 and 0.5. Adding 1 to
            // the draw keeps the first knock from starting before 0, provided that a draw is never
            // below -1.
            var (time, force, side) = ((knock * 0.088) + (0.01 * (1 + jolt.Next())), 0.5 + (knock * 0.06), knock % 2 - 0.5);
            // The low knock pans to one side and the high rattle to the other. The low pitch
            // climbs unevenly: 225, 284, 243 and so on.
            track.Add(time, Percussion.Woodblock(250 + (50 * side) + (knock * 9)), force, side * 0.6)
                .Add(time + 0.02, Percussion.Woodblock(2900 + (500 * jolt.Next())), force * 0.2, -side)
                .Add(time, Percussion.Brush(knock), force * 0.15);
        }

        return track.AsEffect(-20, hall: 0.12f);
    }

    /// <summary>The latch, the lid thrown back, and the gleam of what lies inside.</summary>
    public static Track Chest() => new Track(1.7)
        .Add(0, Percussion.Woodblock(1400), 0.6)
        .Add(0.06, Percussion.Woodblock(230))
        .Add(0.06, Percussion.Thump(), 0.6)
        .Run(0.14, 0.05, "C4 G4 C5 E5 G5 A5 C6", Instruments.Pluck, 0.55)
        .Run(0.48, 0.085, "E6 C6 G6 E6 C7", Instruments.Bell, 0.25)
        .AsEffect(-17, hall: 0.4f);

    /// <summary>A key turns, the lock springs, and a chime opens the way.</summary>
    public static Track Unlock() => new Track(1.4)
        .Add(0, Percussion.Woodblock(2100), 0.5)
        .Add(0.07, Percussion.Woodblock(2500), 0.5)
        .Add(0.19, Percussion.Woodblock(620))
        .Add(0.19, Percussion.Brush(4), 0.4)
        .Run(0.32, 0.11, "D5 G5 D6", Instruments.Kalimba, 0.5)
        .Run(0.54, 0.02, "G4 G6", Instruments.Bell, 0.2)
        .AsEffect(-17, hall: 0.35f);

    /// <summary>
    /// The second phrase reaches its C6 at 0.55 + 2 * 0.13 = 0.81 s, exactly where the plucked
    /// chord and the ocarina enter. Change that phrase's timing and both must move with it.
    /// </summary>
    public static Track NewAnimal() => new Track(2)
        .Run(0, 0.11, "G4 C5 E5 G5", Instruments.Marimba, 0.7)
        .Run(0.55, 0.13, "E5 G5 C6", Instruments.Marimba, 0.8)
        .Run(0.81, 0.015, "C3 G3 E4 C5", Instruments.Pluck, 0.4)
        .Add(0.81, Instruments.Ocarina(Pitch.Frequency(Pitch.Parse("E5")), 0.65), 0.5)
        .Run(0.95, 0.08, "E6 G6 A6 C7", Instruments.Bell, 0.15)
        .AsEffect(-16, hall: 0.35f);

    /// <summary>
    /// The marimba's C6 falls at 3 * 0.075 = 0.225 s, together with the plucked C4 and G4; the
    /// bells follow one step later.
    /// </summary>
    public static Track Reward() => new Track(1.3)
        .Run(0, 0.075, "C5 E5 G5 C6", Instruments.Marimba, 0.7)
        .Run(0.3, 0.07, "E6 G6 E6 C7", Instruments.Bell, 0.26)
        .Run(0.225, 0.012, "C4 G4", Instruments.Pluck, 0.4)
        .AsEffect(-17, hall: 0.35f);

    /// <summary>A puff of air and a bright idea.</summary>
    public static Track Hint() => new Track(1.4)
        .Add(0, Percussion.Hiss(0.5, [700, 1800, 4500], sharpness: 2, seed: 5).Faded(0.25, 0.25), 0.25)
        .Run(0.05, 0.055, "D5 E5 G5 A5 D6 E6", Instruments.Kalimba, 0.4)
        .Run(0.44, 0.12, "A6 G6", Instruments.Bell, 0.22)
        .AsEffect(-19, hall: 0.45f);
}
