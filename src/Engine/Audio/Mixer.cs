namespace Velmora.Engine;

/// <summary>Adds up the playing sounds for the host's audio device.</summary>
public sealed class Mixer
{
    public const int SampleRate = 22050;

    public static Mixer Current => Registry.Get<Mixer>();

    /// <summary>The listener's pause: everything is silent and keeps its place.</summary>
    public bool Paused { get; set; }

    /// <summary>Set by a host whose device calls <see cref="Mix"/>. Without one, sounds run silently on the frame clock.</summary>
    public bool HasDevice { get; set; }

    /// <summary>How many sounds have begun, so that a host without a device can tell whether something was heard.</summary>
    public long Started { get; internal set; }

    internal Lock Gate { get; } = new();

    internal List<Voice> Voices { get; } = [];

    /// <summary>Fills the buffer with the next mono samples, from -1 to 1. Any thread may call this.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            for (int i = Voices.Count - 1; i >= 0 && !Paused; i--)
            {
                if (Voices[i] is { Paused: false } voice)
                {
                    voice.AddTo(output);
                    Advance(voice, (double)output.Length / SampleRate);
                }
            }
        }

        foreach (ref float sample in output)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal void Advance(Voice voice, double seconds)
    {
        if (!voice.Advance(seconds))
        {
            Voices.Remove(voice);
        }
    }
}
