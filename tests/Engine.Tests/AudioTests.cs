/*
 * Checks how sound sources keep time and mix. Without a device, positions advance as test time
 * passes; with one, they advance only as samples are pulled from the shared mixer. Source builds
 * an object with the given settings, and Pull plays the part of the device.
 */
namespace Velmora.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void WithoutADeviceSoundsRunOnTheFrameClock()
    {
        var source = Source("clip: shoubiao, playOnWake: true, mute: true");
        test.Wait(0.5);
        source.Pause();
        test.Wait(1);
        Assert.False(source.IsPlaying);

        source.Resume();
        // A paused mixer holds back even a source that has been resumed, so the position stays at
        // 0.5.
        Mixer.Current.Paused = true;
        test.Wait(1);
        Assert.Equal(0.5, source.Position, 0.02);

        Mixer.Current.Paused = false;
        test.Wait(0.6);
        // Reaching the end stops the source and rewinds it.
        Assert.Equal((false, 0f), (source.IsPlaying, source.Position));

        (source.Loop, source.Pitch) = (true, 2);
        source.Play();
        test.Wait(1.2);
        // The clip is about one second long: 1.2 seconds at double pitch cover 2.4, which leaves
        // 0.4 in the third lap.
        Assert.Equal(0.4, source.Position, 0.02);

        source.Owner.SetActive(false);
        // Play on an inactive object must not start the sound.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheDeviceHearsTheSumOfTheSourcesAndSetsThePace()
    {
        Mixer.Current.HasDevice = true;
        var looping = Source("clip: tick, playOnWake: true, loop: true, volume: 0.5");
        var once = Source("clip: tick, playOnWake: true, volume: 0.25");
        short[] clip = once.Clip!.Samples.ToArray();
        // This wait must not use up samples, since the comparison below begins at the clip's first
        // one.
        test.Wait(1);

        float[] heard = Pull(2 * clip.Length);

        // Both sources sound in the first lap, 0.5 + 0.25 = 0.75; then only the looping one is
        // left. Dividing by 32768 brings 16-bit samples to the range of -1 to 1.
        Assert.All(heard, (sample, i) => Assert.Equal(clip[i % clip.Length] / 32768f * (i < clip.Length ? 0.75 : 0.5), sample, 0.001));
        Assert.Equal((true, false), (looping.IsPlaying, once.IsPlaying));

        looping.Mute = true;
        // The first 200 samples after muting are left unchecked; from there on, silence must be
        // exact.
        Assert.All(Pull(clip.Length)[200..], sample => Assert.Equal(0, sample));
        looping.Mute = false;
        Assert.Contains(Pull(clip.Length), sample => sample > 0.1);
    }

    [Fact]
    public void AMissingOrBrokenSoundIsAClearError()
    {
        test.AddContent("Audio/cut.wav", "RIFF....WAVEfmt ....");

        Assert.Contains("unknown sound 'nope'", Assert.Throws<ContentException>(() => Source("clip: nope")).Message);
        // A broken file passes the build and fails only when played, while an unknown name fails
        // at once.
        Assert.Contains("Audio/cut.wav", Assert.Throws<ContentException>(Source("clip: cut").Play).Message);
    }

    /// <summary>In small buffers, as a device asks.</summary>
    private static float[] Pull(int count)
    {
        float[] heard = new float[count];
        for (int at = 0; at < count; at += 256)
        {
            // The last piece is shorter when count is no multiple of 256.
            Mixer.Current.Mix(heard.AsSpan(at, Math.Min(256, count - at)));
        }

        return heard;
    }

    private AudioSource Source(string settings) => test.Build($"AudioSource: {{ {settings} }}").Get<AudioSource>()!;
}
