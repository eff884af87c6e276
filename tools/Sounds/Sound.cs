namespace Velmora.Tools;

/// <summary>
/// A sound being put together from strikes, whistles, calls and noise. Times are in seconds; a list of frequencies is
/// glided through. In a loop, whatever runs past the end goes on at the start, which leaves no seam.
/// </summary>
internal sealed class Sound(double seconds, bool loops = false)
{
    private const int Rate = Mixer.SampleRate;
    private const double HighestPartial = 7000;
    private const double HighestPeak = 0.8;

    private readonly double[] samples = new double[(int)(seconds * Rate)];
    private readonly Random random = new(1);

    public bool IsLoop => loops;

    /// <summary>The frequency of a key; 60 is middle C.</summary>
    public static double Hz(int key) => 440 * Math.Pow(2, (key - 69) / 12.0);

    /// <summary>A note that begins at once and dies away.</summary>
    public Sound Strike(double at, double length, Instrument instrument, double[] hz, double gain = 1)
    {
        double turns = 0;
        return Add(at, length, part =>
        {
            double pitch = Glide(hz, part), sum = 0;
            turns += pitch / Rate;
            foreach (var (ratio, share) in instrument.Partials)
            {
                sum += ratio * pitch < HighestPartial ? share * Sine(turns * ratio) * Math.Exp(-1.5 * (ratio - 1) * part) : 0;
            }

            return gain * sum * Decay(part, length);
        });
    }

    /// <summary>Keys struck one after another.</summary>
    public Sound Melody(double at, double gap, double length, Instrument instrument, int[] keys, double gain = 1) =>
        Repeat(keys.Length, gap, (time, i) => Strike(at + time, length, instrument, [Hz(keys[i])], gain));

    /// <summary>A pure tone that swells and fades.</summary>
    public Sound Whistle(double at, double length, double[] hz, double gain = 1, Tremble tremble = default)
    {
        double turns = 0;
        return Add(at, length, part =>
            gain * Sine(turns += Glide(hz, part) / Rate) * Swell(part) * tremble.At(part * length));
    }

    /// <summary>A voice: all harmonics of the pitch, those near the vowel's frequency the strongest.</summary>
    public Sound Call(double at, double length, double[] hz, double[] vowel, double gain = 1, Tremble tremble = default)
    {
        double turns = 0;
        return Add(at, length, part =>
        {
            double pitch = Glide(hz, part), formant = Glide(vowel, part), sum = 0;
            turns += pitch / Rate;
            for (int n = 1; n * pitch < HighestPartial; n++)
            {
                double octaves = Math.Log2(n * pitch / formant);
                sum += Sine((turns * n) + (0.03 * n * n)) * (1 - (n * pitch / HighestPartial))
                    / (1 + (8 * octaves * octaves)) / Math.Sqrt(n);
            }

            return gain * sum * Swell(part) * tremble.At(part * length);
        });
    }

    /// <summary>Noise around a frequency that swells and fades.</summary>
    public Sound Wind(double at, double length, double[] hz, double gain = 1, double focus = 1, Tremble tremble = default) =>
        Noise(at, length, hz, focus, part => gain * Math.Sin(Math.PI * part) * tremble.At(part * length));

    /// <summary>Noise around a frequency that begins at once and dies away.</summary>
    public Sound Burst(double at, double length, double[] hz, double gain = 1) =>
        Noise(at, length, hz, 1, part => gain * Decay(part, length));

    /// <summary>Even noise all through a loop, from two swells that make up for each other.</summary>
    public Sound Bed(double hz, double gain = 1) => Repeat(2, seconds / 2, (at, _) => Wind(at, seconds, [hz], gain));

    public Sound Repeat(int count, double gap, Action<double, int> add)
    {
        for (int i = 0; i < count; i++)
        {
            add(i * gap, i);
        }

        return this;
    }

    /// <summary>Adds something at chance moments up to a time, each with a chance factor from 1 to 2.</summary>
    public Sound Scatter(int count, double until, Action<Sound, double, double> add) =>
        Repeat(count, until / count, (at, _) => add(this, at + (random.NextDouble() * until / count), 1 + random.NextDouble()));

    /// <summary>The samples, scaled so that the loudest moment has the given level.</summary>
    public short[] Render(double level)
    {
        double scale = Math.Min(level / Loudness(), HighestPeak / samples.Max(Math.Abs));
        return [.. samples.Select((sample, i) => (short)Math.Round(sample * scale * FadeOut(i) * short.MaxValue))];
    }

    private static double Sine(double turns) => Math.Sin(Math.Tau * turns);

    private static double Swell(double part) => Math.Pow(Math.Sin(Math.PI * Math.Pow(part, 0.8)), 0.8);

    private static double Decay(double part, double length) => Math.Min(1, part * length / 0.003) * Math.Exp(-4 * part) * (1 - part);

    private static double Glide(double[] hz, double part)
    {
        double place = part * (hz.Length - 1);
        int index = (int)place;
        return index + 1 < hz.Length ? hz[index] * Math.Pow(hz[index + 1] / hz[index], place - index) : hz[^1];
    }

    private double FadeOut(int index) => loops ? 1 : Math.Min(1, (samples.Length - 1 - index) / (0.01 * Rate));

    /// <summary>The highest mean level of any tenth of a second. Deep tones count for less, as they do for the ear.</summary>
    private double Loudness()
    {
        const int Window = Rate / 10;
        double[] energy = new double[samples.Length];
        double deep = 0, sum = 0, most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            deep += (samples[i] - deep) * Math.Tau * 150 / Rate;
            energy[i] = Math.Pow(samples[i] - deep, 2);
            sum += energy[i] - (i >= Window ? energy[i - Window] : 0);
            most = Math.Max(most, sum);
        }

        return Math.Sqrt(most / Window);
    }

    private Sound Noise(double at, double length, double[] hz, double focus, Func<double, double> envelope)
    {
        // A resonant band filter, then a gentle low-pass that takes the hiss off.
        double low = 0, band = 0, soft = 0;
        return Add(at, length, part =>
        {
            double tuning = 2 * Math.Sin(Math.PI * Glide(hz, part) / Rate);
            low += tuning * band;
            band += tuning * ((2 * random.NextDouble()) - 1 - low - (band / focus));
            soft += (band - soft) * tuning / (1 + tuning);
            return 2 * soft * envelope(part) / Math.Sqrt(tuning * focus);
        });
    }

    /// <summary>Mixes in a signal that is given as a function of how much of its length has passed.</summary>
    private Sound Add(double at, double length, Func<double, double> signal)
    {
        int start = (int)(at * Rate), count = (int)(length * Rate);
        for (int i = 0; i < count && (loops || start + i < samples.Length); i++)
        {
            samples[(start + i) % samples.Length] += signal((double)i / count);
        }

        return this;
    }
}

/// <summary>A wavering of loudness: slow for a bleat, fast for a rasp.</summary>
internal readonly record struct Tremble(double Hz, double Depth)
{
    public double At(double seconds) => 1 - (Depth * Math.Pow(Math.Sin(Math.PI * Hz * seconds), 2));
}
