/*
 * Builds short sounds by chaining calls on Sound, each adding a layer at a start time in seconds.
 * All joins the five lists and pairs each sound with its name; Series serves those that repeat a
 * figure. Strike is given frequencies and Melody key numbers, so Hz converts a key where Strike
 * needs one. The lists are properties, so each read composes their sounds anew.
 */
using static Velmora.Tools.Instrument;
using static Velmora.Tools.Sound;

namespace Velmora.Tools;

/// <summary>The recipes of the short sounds. Whatever has a tune is in C major, like the music.</summary>
internal static class Effects
{
    public static IEnumerable<(string Name, Sound Sound)> All => [.. Signals, .. Notes, .. Things, .. Creatures, .. Loops];

    /// <summary>
    /// Melody takes a start, the gap between notes and the length of each. In "right" the marimba
    /// notes begin at 0, 0.08 and 0.16 and last 0.6, so they end by 0.76, and the glass note runs
    /// from 0.24 to 0.79, inside the sound's 0.8 seconds. Lengthening a tune means checking that
    /// sum again.
    /// </summary>
    private static (string, Sound)[] Signals =>
    [
        ("click", new Sound(0.1).Strike(0, 0.1, Marimba, [700, 784, 784])),
        ("right", new Sound(0.8).Melody(0, 0.08, 0.6, Marimba, [72, 76, 79]).Melody(0.24, 0, 0.55, Glass, [84])),
        ("error", new Sound(0.5).Strike(0, 0.25, Harp, [Hz(64)]).Strike(0.14, 0.36, Harp, [Hz(60), Hz(58)])),
        ("congratulation", new Sound(1.9).Melody(0, 0.11, 0.5, Marimba, [67, 72, 76, 79, 76, 79])
            .Melody(0.72, 0.015, 1.1, Harp, [60, 67, 76, 84], 0.6).Melody(0.85, 0.07, 0.7, Glass, [88, 91, 96], 0.2)),
        ("FlyGold", new Sound(0.4).Strike(0, 0.12, Glass, [Hz(84)]).Strike(0.06, 0.34, Glass, [Hz(91)])),
        ("tada", new Sound(0.9).Melody(0, 0.005, 0.2, Harp, [67, 71, 74], 0.8).Melody(0.16, 0.01, 0.7, Harp, [72, 76, 79, 84])),
        ("ding", new Sound(0.8).Strike(0, 0.8, Glass, [Hz(88)])),
        ("chime", new Sound(1.3).Melody(0, 0.13, 0.9, Glass, [88, 84, 86, 79])),
        ("magic", new Sound(1.1).Melody(0, 0.055, 0.6, Glass, [72, 74, 76, 79, 81, 84, 86, 88, 91])
            .Wind(0, 0.9, [1200, 3000], 0.12, 3)),
    ];

    /// <summary>
    /// Keys 72, 74, 76, 79 and 81 are C, D, E, G and A. The index counts from 0 but the names from
    /// 1, so key 72 is note1 and key 81 is note5.
    /// </summary>
    private static IEnumerable<(string, Sound)> Notes =>
        new[] { 72, 74, 76, 79, 81 }.Select((key, i) => ($"note{i + 1}", new Sound(0.6).Strike(0, 0.6, Marimba, [Hz(key)])));

    /// <summary>
    /// Figures that use i change from one time to the next: the bursts of "eat" start from 1900,
    /// 1600 and 1300, and the eight of "train" alternate between 900 and 650, the last running from
    /// 7 * 0.18 = 1.26 to 1.42 of 1.5 seconds. The level in "splash" falls with the start time,
    /// from 0.6 at 0 to 0.18 at 0.6, so a much longer scatter would take it below zero.
    /// </summary>
    private static (string, Sound)[] Things =>
    [
        ("bell", new Sound(1.6).Strike(0, 1.6, Bell, [Hz(76)])),
        ("bisai", new Sound(0.6).Whistle(0, 0.13, [1500, 1600], 1, new(38, 0.7))
            .Whistle(0.18, 0.4, [1550, 1620, 1560], 1, new(38, 0.7))),
        ("boing", new Sound(0.6).Strike(0, 0.6, Harp, [140, 330, 240, 380, 290, 400, 330, 410, 360, 410])),
        ("cold", new Sound(1.3).Wind(0, 1.3, [500, 900, 650, 800], 1, 12)
            .Scatter(5, 0.9, (s, at, x) => s.Strike(at, 0.3, Glass, [1400 * x], 0.4))),
        ("collider", new Sound(0.3).Strike(0, 0.3, Harp, [190, 90, 70]).Burst(0, 0.08, [500], 0.5)),
        ("creak", new Sound(0.7).Call(0, 0.7, [38, 70, 55, 110], [700, 1100])),
        ("drip", new Sound(0.3).Strike(0, 0.14, Sine, [600, 1000, 1700]).Strike(0.15, 0.1, Sine, [900, 1800], 0.2)),
        ("eat", Series(0.6, 3, 0.19, (s, at, i) => s.Burst(at, 0.15, [1900 - (300 * i), 700])
            .Strike(at, 0.1, Harp, [230, 140], 0.6))),
        ("fruit", new Sound(0.3).Burst(0, 0.12, [2200, 600], 0.5).Strike(0.03, 0.25, Marimba, [330, 520, 523])),
        ("gaoerfuqiu", new Sound(0.5).Wind(0, 0.2, [400, 1500], 0.25).Strike(0.18, 0.12, Wood, [1050])
            .Whistle(0.22, 0.27, [900, 1400], 0.1)),
        ("honk", Series(0.5, 2, 0.22, (s, at, i) => s.Call(at, 0.16 + (0.1 * i), [330, 349, 345], [900]))),
        ("knock", Series(0.45, 2, 0.19, (s, at, _) => s.Strike(at, 0.14, Wood, [250, 230]).Burst(at, 0.03, [900], 0.4))),
        ("painiao", new Sound(0.6).Burst(0, 0.1, [1400, 700]).Wind(0.1, 0.5, [700, 450], 0.4, 1, new(15, 1))
            .Whistle(0.08, 0.12, [1600, 2400], 0.2)),
        ("qiqiu", new Sound(0.16).Burst(0, 0.07, [1500, 700], 0.5).Strike(0, 0.16, Sine, [750, 260, 200])),
        ("saiche", new Sound(1.3).Call(0, 1.3, [60, 130, 100, 190, 200, 140], [300, 750, 400], 1, new(27, 0.4))),
        ("slide", new Sound(0.5).Whistle(0, 0.5, [450, 600, 1200]).Wind(0, 0.5, [450, 600, 1200], 0.1, 4)),
        ("splash", new Sound(0.8).Burst(0, 0.75, [800, 2200, 1400])
            .Scatter(9, 0.6, (s, at, x) => s.Strike(at, 0.09, Sine, [420 * x, 900 * x], 0.6 - (0.7 * at)))),
        ("tick", new Sound(0.08).Strike(0, 0.08, Wood, [1300])),
        ("toulan", Series(0.9, 2, 0.24, (s, at, _) => s.Strike(at, 0.2, Wood, [190, 140])).Wind(0.5, 0.35, [2200, 1100], 0.4)),
        ("train", Series(1.5, 8, 0.18, (s, at, i) => s.Burst(at, 0.16, [i % 2 == 0 ? 900 : 650], 0.9))
            .Call(0.3, 0.8, [380, 392, 392, 385], [500], 0.7).Call(0.3, 0.8, [480, 494, 494, 485], [600], 0.7)),
        ("whoosh", new Sound(0.45).Wind(0, 0.45, [300, 1500, 500], 1, 2)),
    ];

    /// <summary>
    /// The second "croak" is longer and rises further than the first: 0.18 seconds up to 135, then
    /// 0.28 seconds up to 165. It starts at 0.24 and so ends at 0.52, within the 0.55 given.
    /// </summary>
    private static (string, Sound)[] Creatures =>
    [
        ("bianfu", Series(0.7, 3, 0.13, (s, at, _) => s.Whistle(at, 0.07, [2800, 1900], 0.6))
            .Wind(0, 0.7, [450], 1, 1, new(11, 1))),
        ("croak", Series(0.55, 2, 0.24, (s, at, i) =>
            s.Call(at, 0.18 + (0.1 * i), [110, 135 + (30 * i)], [550, 900], 1, new(32, 1)))),
        ("hoot", new Sound(0.85).Whistle(0, 0.22, [370, 410, 385]).Whistle(0.32, 0.5, [375, 410, 380, 350], 1, new(12, 0.25))),
        ("houzi", Series(0.85, 4, 0.2, (s, at, i) =>
            s.Call(at, 0.15, [330 + (70 * i), 520 + (90 * i), 420], [i < 2 ? 450 : 1200]))),
        ("kidCry", Series(1.3, 2, 0.6, (s, at, _) =>
            s.Call(at, 0.55, [400, 500, 470, 370], [600, 1300, 1200, 900], 1, new(9, 0.3)))),
        ("mao", new Sound(0.65).Call(0, 0.65, [480, 700, 660, 450], [700, 2000, 1300, 650])),
        ("mouse", Series(0.35, 2, 0.16, (s, at, i) => s.Whistle(at, 0.11, [1600, 2300 + (200 * i), 1900]))),
        ("niao", Series(0.65, 3, 0.11, (s, at, _) => s.Whistle(at, 0.07, [1700, 2500]))
            .Whistle(0.38, 0.24, [2600, 1800, 2300], 1, new(25, 0.6))),
        ("quack", Series(0.5, 2, 0.24, (s, at, _) => s.Call(at, 0.19, [250, 270, 200], [800, 1500, 1100], 1, new(70, 0.5)))),
        ("wuya", Series(0.9, 2, 0.44, (s, at, _) => s.Call(at, 0.34, [380, 420, 310], [1300, 1050], 1, new(85, 0.9)))),
        ("xiong", new Sound(0.9).Call(0, 0.9, [75, 105, 95, 65], [300, 550, 280], 1, new(24, 0.6)).Wind(0, 0.9, [350], 0.15)),
        ("yang", new Sound(0.8).Call(0, 0.8, [290, 320, 310, 280], [600, 1400, 1500, 1300], 1, new(11, 0.65))),
    ];

    /// <summary>
    /// In the loops made by Series, count times gap equals the seconds, so the beat carries on
    /// evenly over the seam: eight drum strokes 0.25 apart fill 2 seconds. Strokes 0 and 4 are the
    /// low ones, and odd strokes drop to a level of 0.4. In "wenzi" calls of 1.4 start 1 apart, so
    /// the second begins before the first ends and runs past the end of the loop.
    /// </summary>
    private static (string, Sound)[] Loops =>
    [
        ("drum", Series(2, 8, 0.25, (s, at, i) =>
            s.Strike(at, 0.3, Wood, i % 4 == 0 ? [170, 110] : [250, 200], i % 2 == 0 ? 1 : 0.4), loops: true)),
        ("fire", new Sound(3, loops: true).Bed(220, 0.3).Scatter(26, 3, (s, at, x) => s.Burst(at, 0.025, [1400 * x], x - 0.6))),
        ("hulu", new Sound(2.6, loops: true).Call(0, 1.1, [55, 72], [260, 420], 1, new(21, 0.6)).Wind(1.3, 1, [900, 550], 0.15, 2)
            .Whistle(1.35, 0.8, [880, 560], 0.12)),
        ("liushui", new Sound(3, loops: true).Bed(900, 0.15).Scatter(70, 3, (s, at, x) =>
            s.Strike(at, 0.08, Sine, [360 * x, 680 * x]))),
        ("rain", new Sound(3, loops: true).Bed(1900).Bed(500, 0.4)
            .Scatter(40, 3, (s, at, x) => s.Strike(at, 0.025, Sine, [1100 * x], 1.2))),
        ("shoubiao", Series(1, 2, 0.5, (s, at, i) => s.Strike(at, 0.09, Wood, [1300 - (320 * i)]), loops: true)),
        ("wenzi", Series(2, 2, 1, (s, at, i) =>
            s.Call(at, 1.4, [300, 330 - (50 * i), 290, 300], [900, 1300, 900], 1, new(7, 0.2)), loops: true)),
    ];

    /// <summary>A sound that does much the same several times; the action is given each time's start and number.</summary>
    private static Sound Series(double seconds, int count, double gap, Action<Sound, double, int> add, bool loops = false)
    {
        var sound = new Sound(seconds, loops);
        // Time i starts at i * gap, so a sound that does not loop needs seconds for (count - 1) *
        // gap plus one figure: for "knock", 0.19 + 0.14 = 0.33 of 0.45.
        return sound.Repeat(count, gap, (at, i) => add(sound, at, i));
    }
}
