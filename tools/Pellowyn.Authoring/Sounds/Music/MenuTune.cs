using Pellowyn.Authoring.Sounds.Synthesis;
using static Pellowyn.Authoring.Sounds.Music.Band;

namespace Pellowyn.Authoring.Sounds.Music;

/// <summary>The menu's tune: a sunny stroll round the farm in C major, with a light swing.</summary>
public static class MenuTune
{
    private const string Stroll = "1_..5_..";
    private const string Skip = "1_.15_.5";
    private const string Offbeats = "..v...v^";

    private static readonly Section Question = new(
        8,
        "C       | E5 G5 - G5 A5 G5 E5:2",
        "Em      | B4 E5 - E5 G5:3 -",
        "F       | A5 C6 - A5 G5 F5 A5:2",
        "C       | G5:3 E5 C5:2 -:2",
        "Dm7     | D5 F5 - F5 A5 G5 F5:2",
        "Am      | E5 C5 - A4 C5:2 E5:2",
        "D7      | D5 F#5 A5:2 F#5 E5 D5:2",
        "G7      | G5:4 -:2 F5 D5");

    private static readonly Section Answer = new(
        8,
        "C       | E5 G5 - G5 A5 G5 E5:2",
        "E7      | B4 E5 - E5 G#5:2 B5:2",
        "Am      | C6 B5 - A5 E5:2 A5:2",
        "C7      | G5:3 E5 G5 Bb5:3",
        "F Fm    | A5 C6 - A5 Ab5:2 F5:2",
        "C A7    | E5 G5 - E5 C#5:2 E5:2",
        "Dm7 G7  | F5 E5 D5:2 B4 D5:3",
        "C       | C5:4 -:4");

    private static readonly Section Meadow = new(
        8,
        "F       | A5:3 G5 F5:2 C5:2",
        "G       | D5:3 E5 D5:2 B4:2",
        "Em      | G5:3 F5 E5:2 B4:2",
        "Am      | C5:3 D5 E5:3 -",
        "Dm7     | F5:3 E5 D5:2 A5:2",
        "C       | G5:2 E5:2 C5:2 E5:2",
        "Dm7     | D5:3 E5 F5:2 A5:2",
        "Gsus G7 | G5:6 -:2");

    private static readonly Section Tiptoe = new(
        8,
        "Am      | A4 C5 E5 A5 - E5 -:2",
        "Em      | G5 E5 B4:2 -:4",
        "F       | A4 C5 F5 A5 - F5 -:2",
        "C       | G5 E5 C5:2 -:3 B4",
        "Am      | A4 C5 E5 A5 - B5 C6:2",
        "D7      | A5 F#5 D5:2 -:2 E5 F#5",
        "Dm7     | A5:2 F5 D5 - C5 D5 F5",
        "Gsus G7 | G5:2 - G5 G4:2 -:2");

    public static Track Record() => new Arrangement(beatsPerMinute: 106, swing: 0.2)
        .Then(Question).Melody(Marimba).Strum(Ukulele, Offbeats).Bass(Upright, Stroll).Drums(1, "s.Sss.Ss")
        .Then(Answer).Melody(Marimba).Harmony(SecondMarimba).Strum(Ukulele, Offbeats).Bass(Upright, Stroll)
            .Drums(1, "osbsosbs")
        .Then(Meadow).Melody(Ocarina).Arpeggio(Harp, "01231321").Sustain(Strings).Bass(Upright, "1__.5__.")
            .Drums(0.8, "o.S..sS.")
        .Then(Answer).Melody(Marimba).Melody(Chimes).Strum(Ukulele, "v_v^.^v^").Bass(Upright, Skip).Drums(1, "osbsosbs")
        .Then(Tiptoe).Melody(LeadGuitar).Arpeggio(SecondKalimba, "..3...4.....5343").Bass(Upright, "1...5...")
            .Drums(1, "s.k.s.K.s.k.skK.")
        .Then(Meadow).Melody(Kalimba).Harmony(Ocarina with { Level = 0.25, Pan = -0.3 }).Strum(Ukulele, "v__^_^v_")
            .Bass(Upright, Stroll).Drums(0.8, "o.Sso.Ss")
        .Then(Question).Melody(Ocarina).Arpeggio(SecondMarimba, "0.21.2.1").Strum(Ukulele, Offbeats).Bass(Upright, Skip)
            .Drums(1, "osbsosbsosbsokbK")
        .Then(Answer).Melody(Marimba).Melody(Chimes).Harmony(SecondKalimba).Strum(Ukulele, "v_v^.^v^").Sustain(Strings)
            .Bass(Upright, Stroll).Drums(1, "osbsosbs")
        .Loop(decibels: -21);
}
