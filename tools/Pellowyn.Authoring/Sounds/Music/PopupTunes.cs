using Pellowyn.Authoring.Sounds.Synthesis;
using static Pellowyn.Authoring.Sounds.Music.Band;

namespace Pellowyn.Authoring.Sounds.Music;

/// <summary>The short pieces that play over the board while a popup is open.</summary>
public static class PopupTunes
{
    private static readonly Section Lullaby = new(
        6,
        "F      | A5:3 G5 F5:2",
        "Am     | E5:4 C5:2",
        "Bb     | D5:2 F5:2 Bb5:2",
        "F      | A5:6",
        "Gm7    | Bb5:3 A5 G5:2",
        "Dm     | F5:4 D5:2",
        "G7     | B4:2 D5:2 F5:2",
        "C7     | E5:4 G5:2",
        "F      | A5:3 G5 F5:2",
        "Am     | C6:4 A5:2",
        "Bb     | Bb5:2 F5:2 D5:2",
        "Bbm    | Db5:4 F5:2",
        "F      | C5:3 F5 A5:2",
        "C7     | G5:4 E5:2",
        "F      | F5:6",
        "Csus   | -:4 C5:2");

    private static readonly Section Sigh = new(
        8,
        "Dm A7  | A5:2 F5 D5 E5:2 C#5:2",
        "Bb Bbm | D5:2 F5:2 Db5:4");

    private static readonly Section NeverMind = new(4, "F | C5:4");

    private static readonly Section Fanfare = new(
        8,
        "C F    | G4 C5 E5 G5 A5:2 F5 A5",
        "G G7   | B5:2 G5 A5 B5 G5 A5 B5");

    private static readonly Section Bow = new(8, "C | C6:8");

    /// <summary>A music-box waltz for the sleeping pug.</summary>
    public static Track Pause() => new Arrangement(beatsPerMinute: 84)
        .Then(Lullaby).Melody(MusicBox).Arpeggio(Harp, "0.1.2.").Sustain(Strings).Bass(Upright with { Level = 0.2 }, "1_____")
        .Loop(decibels: -25);

    /// <summary>A sigh that ends on a major chord: losing is no tragedy.</summary>
    public static Track Defeat() => new Arrangement(beatsPerMinute: 150)
        .Then(Sigh).Melody(Ocarina).Harmony(SecondMarimba).Strum(Harp, "v___").Bass(Upright, "1___")
        .Then(NeverMind).Melody(Kalimba).Strum(Harp, "v___").Sustain(Strings).Bass(Upright, "1___")
        .Once(seconds: 4.6, decibels: -22);

    public static Track Victory() => new Arrangement(beatsPerMinute: 208)
        .Then(Fanfare).Melody(Marimba).Melody(Chimes).Harmony(SecondKalimba).Strum(Ukulele, "v_v^").Bass(Upright, "1_5_")
            .Drums(1, "osbsosbsosbsobbb")
        .Then(Bow).Melody(Marimba).Melody(MusicBox).Harmony(Ocarina).Strum(Harp, "v_______").Arpeggio(Chimes, ".3456...")
            .Bass(Upright, "1_______").Drums(1, "oSs.....")
        .Once(seconds: 4.2, decibels: -19);
}
