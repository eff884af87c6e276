namespace Velmora.Tools;

/// <summary>The background loop: a slow waltz for music box, harp and bass.</summary>
internal static class Music
{
    private const double Beat = 0.72;
    private const double Bar = 3 * Beat;
    private const int Rest = 0;

    private static readonly int[] c = [48, 55, 60, 64], aMinor = [45, 57, 60, 64], f = [41, 57, 60, 65], g = [43, 55, 59, 62];
    private static readonly int[] dMinor = [50, 57, 62, 65], eMinor = [52, 55, 59, 64];

    /// <summary>For each bar a bass key with three chord keys, and the tune's key on each beat.</summary>
    private static readonly (int[] Chord, int[] Tune)[] bars =
    [
        (c, [76, Rest, 79]), (aMinor, [81, 76, 72]), (f, [69, 72, 77]), (c, [76, Rest, Rest]),
        (dMinor, [74, Rest, 77]), (eMinor, [79, 76, 71]), (f, [72, 69, 72]), (g, [74, Rest, Rest]),
        (c, [76, 79, 84]), (aMinor, [81, Rest, 76]), (f, [77, 81, 77]), (eMinor, [79, Rest, Rest]),
        (dMinor, [77, 74, 69]), (g, [71, Rest, 74]), (c, [72, Rest, Rest]), (g, [Rest, 67, 74]),
    ];

    public static Sound Compose()
    {
        var music = new Sound(bars.Length * Bar, loops: true);
        return music.Repeat(bars.Length, Bar, (at, bar) =>
        {
            var (chord, tune) = bars[bar];
            music.Strike(at, 1.5 * Bar, Instrument.Harp, [Sound.Hz(chord[0])], 0.55);
            music.Melody(at + (Beat / 2), Beat / 2, 1.6, Instrument.Harp, [chord[1], chord[2], chord[3], chord[2]], 0.26);
            music.Whistle(at, 1.2 * Bar, [Sound.Hz(chord[3])], 0.05);
            for (int beat = 0; beat < tune.Length; beat++)
            {
                if (tune[beat] != Rest)
                {
                    // The second, faint note is the first one's echo.
                    music.Strike(at + (beat * Beat), 2.4, Instrument.Marimba, [Sound.Hz(tune[beat])], beat == 0 ? 0.6 : 0.48);
                    music.Strike(at + ((beat + 0.5) * Beat), 1.6, Instrument.Sine, [Sound.Hz(tune[beat])], 0.07);
                }
            }
        });
    }
}
