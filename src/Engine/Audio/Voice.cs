namespace Velmora.Engine;

/// <summary>The part of an audio source that the device's thread works on. Only touched under the mixer's lock.</summary>
internal sealed class Voice
{
    /// <summary>The most that the gain changes from one sample to the next, so that muting does not click.</summary>
    private const float GainStep = 100f / Mixer.SampleRate;

    private float heardGain;

    public AudioClip Clip { get; private set; } = null!;

    public double Seconds { get; set; }

    public float Gain { get; set; }

    public float Pitch { get; set; }

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    public void Begin(AudioClip clip) => (Clip, Paused, heardGain) = (clip, false, Gain);

    /// <summary>False when the sound is over; it is then back at its start.</summary>
    public bool Advance(double seconds)
    {
        Seconds += seconds * Pitch;
        bool goesOn = Loop || Seconds < Clip.Length;
        Seconds = goesOn ? Seconds % Clip.Length : 0;
        return goesOn;
    }

    /// <summary>Adds the next stretch of the sound to the output, without advancing.</summary>
    public void AddTo(Span<float> output)
    {
        var samples = Clip.Samples;
        double at = Seconds * Clip.SampleRate, step = (double)Pitch * Clip.SampleRate / Mixer.SampleRate;
        for (int i = 0; i < output.Length && (Loop || at < samples.Length); i++, at += step)
        {
            int index = (int)at;
            float sample = float.Lerp(samples[index % samples.Length], samples[(index + 1) % samples.Length], (float)(at - index));
            heardGain += Math.Clamp(Gain - heardGain, -GainStep, GainStep);
            output[i] += sample * heardGain / 32768;
        }
    }
}
