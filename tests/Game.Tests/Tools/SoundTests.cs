/*
 * Checks the shipped audio files in two ways: against a fresh run of SoundGenerator in a temporary
 * folder, and against rules for loudness, peak and clicks that each file must meet by itself.
 * ReadAll feeds all three tests, turning a folder into arrays of samples scaled by 1/32768 and
 * keyed by clip name.
 */
namespace Velmora.Tools.Tests;

public sealed class SoundTests
{
    private static readonly string shipped = Path.Combine(ContentStore.FindShippedFolder(), "Audio");
    private static readonly string[] loops = ["music", .. Effects.All.Where(effect => effect.Sound.IsLoop).Select(effect => effect.Name)];

    [Fact]
    public void TheShippedSoundsAreWhatTheRecipesMake()
    {
        Dictionary<string, double[]> made;
        using (var fresh = new TemporaryFolder())
        {
            SoundGenerator.WriteAll(fresh.Path);
            made = ReadAll(fresh.Path);
        }

        Assert.Equal(made.Keys.Order(), ReadAll(shipped).Keys.Order());
        Assert.All(ReadAll(shipped), sound =>
        {
            // Another machine's sine may round the other way.
            Assert.Equal(made[sound.Key].Length, sound.Value.Length);
            // A difference of three units of 1/32768 passes (0.00009) and four fail (0.00012).
            Assert.True(sound.Value.Zip(made[sound.Key], (a, b) => Math.Abs(a - b)).Max() < 0.0001, sound.Key);
        });
    }

    [Fact]
    public void AllAreAboutAsLoudAndNoneClips() => Assert.All(ReadAll(shipped), sound =>
    {
        const int Window = Mixer.SampleRate / 10;
        // Finds the loudest tenth of a second, in steps of 200 samples. A window that runs past
        // the end is short but still divided by the full Window, so it reads as quieter.
        double energy = Enumerable.Range(0, sound.Value.Length / 200)
            .Max(step => sound.Value.Skip(step * 200).Take(Window).Sum(sample => sample * sample));
        double decibels = 10 * Math.Log10(energy / Window), peak = sound.Value.Max(Math.Abs);

        Assert.True(decibels is > -23 and < -15 && peak < 0.85, $"{sound.Key}: {decibels:F1} dB, peak {peak:F2}");
    });

    [Fact]
    public void NoneClicksAtItsEndsOrItsSeam() => Assert.All(ReadAll(shipped), sound =>
    {
        var (name, samples) = sound;
        double[] tail = samples[^200..];
        double usualStep = tail.Zip(tail.Skip(1), (a, b) => Math.Abs(a - b)).Max();

        // A loop may jump from its last sample to its first by no more than the largest step
        // within its last 200 samples. Any other sound must start and end at exactly 0.
        Assert.True(loops.Contains(name) ? Math.Abs(samples[0] - samples[^1]) <= usualStep : samples is [0, .., 0], name);
    });

    private static Dictionary<string, double[]> ReadAll(string folder) => Directory.GetFiles(folder).Select(file => new AudioClip(file))
        .ToDictionary(clip => clip.Name, clip => Array.ConvertAll(clip.Samples.ToArray(), sample => sample / 32768.0));
}
