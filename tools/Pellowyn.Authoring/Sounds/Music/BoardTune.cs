/*
 * Holds five sections of eight bars, written as text, and arranges them into one looping track.
 * Record visits them in eight blocks, three of the sections twice with other players, so an edit
 * to a section may be heard in two places. Sounds are only queued until Loop renders them.
 */
using Pellowyn.Authoring.Sounds.Synthesis;
using static Pellowyn.Authoring.Sounds.Music.Band;

namespace Pellowyn.Authoring.Sounds.Music;

/// <summary>The board's tune, in F major: unhurried and full of rests, to leave room for thinking and for the animals.</summary>
public static class BoardTune
{
    /// <summary>
    /// One bar of eighths for Arpeggio: digits pick steps of the current chord, and dots are rests.
    /// </summary>
    private const string Ripple = "0.12.1.2";
    /// <summary>
    /// The root is held for five eighths, then the fifth for two, then a rest; a change of chord
    /// cuts a held note short.
    /// </summary>
    private const string Amble = "1____5_.";

    /// <summary>
    /// Each string is a bar, with chords before the mark and melody after it. A note lasts one
    /// eighth unless ":n" says otherwise, and "-" is a rest; "A4 C5 G5:2 - F5 C5:2" adds up to 8.
    /// </summary>
    private static readonly Section Wondering = new(
        8,
        "Fmaj7   | A4 C5 G5:2 - F5 C5:2",
        "Am7     | E5:3 C5 A4:2 -:2",
        "Bbmaj7  | Bb4 D5 A5:2 - F5 D5:2",
        "C       | G5:3 E5 C5:2 -:2",
        "Dm7     | D5 F5 A5:2 - C6 A5:2",
        "Am7     | G5:2 E5 C5 E5:3 -",
        "Gm7     | D5:2 F5 D5 Bb4:2 A4:2",
        "Csus C  | G4:6 -:2");

    /// <summary>
    /// The only section that ends on F rather than C, which lets it close the piece before the loop
    /// returns to Fmaj7.
    /// </summary>
    private static readonly Section Finding = new(
        8,
        "Fmaj7   | A4 C5 G5:2 - F5 C5:2",
        "Am7     | E5:3 G5 A5:2 -:2",
        "Bbmaj7  | Bb5 A5 F5:2 - D5 F5:2",
        "A7      | E5:3 C#5 A4:2 -:2",
        "Dm7     | D5 F5 A5:2 - G5 F5:2",
        "G7      | D5:3 B4 D5:2 F5:2",
        "Gm7 C7  | G5:2 F5 D5 C5:2 E5:2",
        "F       | F5:5 -:3");

    private static readonly Section Clouds = new(
        8,
        "Bbmaj7  | -:2 D5 F5 A5:4",
        "C       | G5:3 E5 C5:3 -",
        "Am7     | -:2 C5 E5 G5:4",
        "Dm7     | F5:3 E5 D5:3 -",
        "Gm7     | -:2 Bb4 D5 F5:2 G5:2",
        "Am7     | E5:4 C5:2 A4:2",
        "Bb      | D5:3 F5 D5:2 Bb4:2",
        "Csus C  | C5:6 -:2");

    /// <summary>
    /// Every second bar opens with half a bar of rest, which leaves the harp and strings to be
    /// heard.
    /// </summary>
    private static readonly Section Dewdrops = new(
        8,
        "Dm7     | A5:3 F5:3 -:2",
        "Bbmaj7  | -:4 D5 F5 A5:2",
        "F       | C6:3 A5:3 -:2",
        "C       | -:4 E5 G5 E5:2",
        "Dm7     | F5:3 D5:3 -:2",
        "Bbmaj7  | -:4 F5 G5 A5:2",
        "Gm7     | Bb5:3 F5:3 D5:2",
        "Csus C7 | G5:4 -:4");

    private static readonly Section Footprints = new(
        8,
        "Bb      | D5 - D5 F5 - D5 Bb4:2",
        "F       | C5 - C5 F5 - C5 A4:2",
        "Gm7     | Bb4 C5 D5 F5 G5:2 F5 G5",
        "F       | A5:3 F5 C5:2 -:2",
        "Bb      | D5 - D5 F5 - G5 Bb5:2",
        "Am7 Dm7 | A5 - G5 E5 F5:2 D5:2",
        "Gm7     | Bb4 D5 F5:2 - D5 F5:2",
        "Csus C7 | G5:3 F5 E5:2 -:2");

    /// <summary>
    /// Then must come before the lines of its section, since each line reads the current one. Eight
    /// blocks of 64 eighths, at 30 / 88 s each, last about 175 s. Swing delays off-beat eighths by
    /// some 0.02 s. Patterns of sixteen characters span two bars.
    /// </summary>
    public static Track Record() => new Arrangement(beatsPerMinute: 88, swing: 0.06)
        .Then(Wondering).Melody(Kalimba).Arpeggio(Harp, Ripple).Bass(Upright, Amble).Drums(0.7, "..s...S.")
        .Then(Finding).Melody(Kalimba).Harmony(SecondMarimba).Arpeggio(Harp, Ripple).Bass(Upright, Amble)
            .Drums(0.6, "o.Ss..Ss")
        .Then(Clouds).Melody(Ocarina).Arpeggio(SecondMarimba, "012.21.1").Sustain(Strings)
            .Bass(Upright, "1______.").Drums(0.6, "..s...Ss")
        .Then(Footprints).Melody(Marimba).Strum(Ukulele, "..v_..v_").Bass(Upright, "1__15_..").Drums(0.6, "o.Sso.k.o.Sso.Kk")
        .Then(Dewdrops).Melody(MusicBox).Arpeggio(Harp, "0123.2.1").Sustain(Strings).Bass(Upright, "1_______")
        .Then(Wondering).Melody(LeadGuitar).Arpeggio(SecondKalimba, "...3.4.....5.4.3").Sustain(Strings).Bass(Upright, Amble)
            .Drums(0.6, "o.s..sS.")
        .Then(Clouds).Melody(Marimba).Harmony(SecondKalimba).Arpeggio(Harp, "01213212").Bass(Upright, Amble)
            .Drums(0.6, "o.bs.sb.")
        .Then(Finding).Melody(Kalimba).Melody(Chimes with { Level = 0.05 }).Strum(Ukulele, "v__^__v_").Sustain(Strings)
            .Bass(Upright, Amble).Drums(0.6, "o.Ss..Ss")
        .Loop(decibels: -23);
}
