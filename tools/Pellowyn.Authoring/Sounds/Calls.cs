/*
 * Describes each animal call as one or more utterances and renders them into a finished track. Say
 * lays the syllables one after another and ends with AsEffect, which adds the hall, the fade and
 * the level. Snore builds its track itself, because its breath out mixes two percussion sounds
 * that overlap. Later syllables are copies made with "with", so they keep every property that
 * isn't replaced, and a change to the first syllable reaches them too.
 */
using Pellowyn.Authoring.Sounds.Synthesis;

namespace Pellowyn.Authoring.Sounds;

/// <summary>The voices of the animals.</summary>
public static class Calls
{
    /// <summary>
    /// Room after the last syllable. AsEffect fades the last quarter of the track, so a shorter
    /// tail would push the fade further into the voice. The cow's 0.88 s track already starts to
    /// fade at 0.66 s, within the 0.8 s moo.
    /// </summary>
    private const double TailSeconds = 0.08;

    /// <summary>Three rising squeaks.</summary>
    public static Track Rabbit()
    {
        // The lists of an utterance needn't be equally long: here three pitches go with two jaw
        // values.
        var squeak = new Utterance(0.075, [880, 1180, 1100], [0.4, 1, 0.3]) { Jaw = [1000, 1200], Tongue = [2300, 2600] };
        // The squeaks start at 0, 0.11 and 0.22 s, and the last is longer and climbs higher.
        return Say(-19, 0.035, squeak, squeak, squeak with { Seconds = 0.13, Pitch = [950, 1350, 1420, 1250] });
    }

    /// <summary>"Oink, oink."</summary>
    public static Track Pig()
    {
        var oink = new Utterance(0.19, [150, 215, 290, 240], [0.6, 1, 0.9, 0.25])
        {
            Jaw = [480, 560, 400, 300],
            Tongue = [850, 1100, 2100, 2300],
            Twang = 0.6,
            Breath = 0.16,
            Flutter = (52, 0.6),
        };
        // Only the pitch changes, some 12 to 17% higher, so the second oink has the same timbre
        // and length.
        return Say(-17, 0.06, oink, oink with { Pitch = [170, 250, 340, 270] });
    }

    /// <summary>"Quack, quack."</summary>
    public static Track Duck()
    {
        var quack = new Utterance(0.16, [250, 290, 265, 205], [0.4, 1, 0.9, 0.4])
        {
            Jaw = [550, 1100, 1150, 900],
            Tongue = [1100, 1800, 1900, 1700],
            Twang = 1.3,
            Breath = 0.09,
            Flutter = (95, 0.35),
        };
        // The second quack is longer and lower, which lets the pair fall away.
        return Say(-18, 0.06, quack, quack with { Seconds = 0.2, Pitch = [235, 270, 240, 180] });
    }

    /// <summary>"Baa-a-a."</summary>
    public static Track Sheep() => Say(-17, 0, new Utterance(0.62, [270, 335, 330, 320, 310, 280], [0.4, 1, 0.9, 0.9, 0.7, 0.1])
    {
        Jaw = [350, 780, 820, 820, 800, 760, 700],
        Tongue = [1100, 1850, 1850, 1800, 1750, 1700, 1650],
        Twang = 0.7,
        Flutter = (11, 0.6),
    });

    /// <summary>"Miaow."</summary>
    public static Track Cat() => Say(-18, 0, new Utterance(0.55, [520, 720, 790, 740, 620, 490], [0.2, 0.8, 1, 0.9, 0.6, 0.1])
    {
        Jaw = [450, 750, 1250, 1250, 850, 550],
        Tongue = [2600, 2700, 2200, 1700, 1250, 1000],
        Twang = 0.35,
        Breath = 0.02,
    });

    /// <summary>"Yip, yip, yow."</summary>
    public static Track Fox()
    {
        var yip = new Utterance(0.09, [520, 830, 640], [0.5, 1, 0.2])
        {
            Jaw = [550, 950, 700],
            Tongue = [2500, 2000],
            Breath = 0.1,
        };
        // The last yip turns into a "yow" through its longer fall in pitch and a new tongue
        // movement; the jaw and breath are still those of the first.
        return Say(-18, 0.055, yip, yip, yip with { Seconds = 0.2, Pitch = [600, 930, 820, 560], Tongue = [2400, 1700, 1100] });
    }

    /// <summary>"Rib-bit."</summary>
    public static Track Frog()
    {
        var rib = new Utterance(0.19, [135, 160, 185], [0.6, 1, 0.7])
        {
            Jaw = [420, 560],
            Tongue = [1250, 1750],
            Breath = 0.01,
            Flutter = (33, 1),
        };
        // Shorter, higher and with a quicker flutter than the first half; the jaw and breath carry
        // over.
        var bit = rib with { Seconds = 0.12, Pitch = [200, 270, 250], Tongue = [1700, 2100], Flutter = (48, 1) };
        return Say(-18, 0.05, rib, bit);
    }

    /// <summary>"Moo."</summary>
    public static Track Cow() => Say(-16, 0, new Utterance(0.8, [112, 135, 162, 160, 148, 112], [0.25, 0.6, 1, 1, 0.8, 0.1])
    {
        Jaw = [230, 280, 480, 520, 430, 300],
        Tongue = [700, 750, 900, 920, 820, 700],
        Twang = 0.1,
        Breath = 0.03,
        Flutter = (6, 0.1),
    });

    /// <summary>The pug's "wuff, wuff".</summary>
    public static Track Bark()
    {
        var wuff = new Utterance(0.14, [260, 410, 330, 210], [0.5, 1, 0.55, 0.1])
        {
            Jaw = [400, 800, 680, 420],
            Tongue = [850, 1400, 1250, 900],
            Breath = 0.22,
            Flutter = (70, 0.4),
        };
        // About a tenth higher than the first bark, and starting at 0.22 s.
        return Say(-16, 0.08, wuff, wuff with { Pitch = [290, 460, 360, 230] });
    }

    /// <summary>The pug's rattling breath in and whistling breath out.</summary>
    public static Track Snore()
    {
        var rattle = new Utterance(0.75, [70, 84, 98], [0.05, 0.5, 1, 0.9, 0.1])
        {
            Jaw = [330, 480],
            Tongue = [800, 1150],
            Breath = 0.25,
            Flutter = (26, 0.9),
        };
        // The rattle fills 0 to 0.75 s. After a short pause the hiss runs from 0.9 to 1.6 s and
        // the whistle from 0.95 to 1.55 s, so both end inside the 1.7 s track. Lengthening any of
        // them means moving the later starts or the track's end.
        return new Track(1.7)
            .Add(0, rattle.Render())
            .Add(0.9, Percussion.Hiss(0.7, [1500, 800], sharpness: 2, seed: 1).Faded(0.15, 0.5), 0.14)
            .Add(0.95, Percussion.Glide(0.6, [1250, 1150, 950, 760], decay: 1).Faded(0.15, 0.3), 0.09)
            .AsEffect(-24, hall: 0.1f);
    }

    /// <summary>
    /// Expects the final level in decibels and the pause between syllables in seconds; a single
    /// syllable takes a gap of 0.
    /// </summary>
    private static Track Say(double decibels, double gap, params Utterance[] syllables)
    {
        // The gap is counted after the last syllable too. The pig's call gives 2 * (0.19 + 0.06) +
        // 0.08 = 0.58 s.
        var track = new Track(syllables.Sum(syllable => syllable.Seconds + gap) + TailSeconds);
        var time = 0.0;
        foreach (var syllable in syllables)
        {
            track.Add(time, syllable.Render());
            time += syllable.Seconds + gap;
        }

        return track.AsEffect(decibels, hall: 0.1f);
    }
}
