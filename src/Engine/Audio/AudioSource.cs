namespace Velmora.Engine;

/// <summary>Plays one clip at a time. Switching the source or its object off stops it.</summary>
public sealed class AudioSource : Component
{
    private readonly Mixer mixer = Mixer.Current;
    private readonly Voice voice = new() { Gain = 1, Pitch = 1 };

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    [Setting] public AudioClip? Clip { get; set; }

    /// <summary>Plays whenever the source is switched on.</summary>
    [Setting] public bool PlayOnWake { get; set; }

    [Setting] public bool Loop { get; set => Tune(ref field, value); }

    /// <summary>A muted source goes on playing unheard.</summary>
    [Setting] public bool Mute { get; set => Tune(ref field, value); }

    [Setting] public float Volume { get; set => Tune(ref field, value > 0 ? MathF.Min(value, 1) : 0); } = 1;

    /// <summary>The speed; 2 is an octave higher.</summary>
    [Setting] public float Pitch { get; set => Tune(ref field, value > 0 ? MathF.Min(value, 8) : 0); } = 1;

    /// <summary>Seconds into the clip. Set on a stopped source, it is where the next play begins.</summary>
    public float Position
    {
        get
        {
            using var held = mixer.Gate.EnterScope();
            return (float)voice.Seconds;
        }
        set
        {
            using var held = mixer.Gate.EnterScope();
            voice.Seconds = value > 0 ? MathF.Min(value, Clip?.Length ?? 0) : 0;
        }
    }

    /// <summary>False while the source itself is paused, but not while the listener is.</summary>
    public bool IsPlaying
    {
        get
        {
            using var held = mixer.Gate.EnterScope();
            return !voice.Paused && mixer.Voices.Contains(voice);
        }
    }

    /// <summary>Starts the clip, over again if it was under way.</summary>
    public void Play()
    {
        // Asking for the length reads the file here, and not on the device's thread.
        if (IsRunning && Clip is { Length: > 0 } clip)
        {
            using var held = mixer.Gate.EnterScope();
            voice.Seconds = mixer.Voices.Remove(voice) ? 0 : voice.Seconds;
            voice.Begin(clip);
            mixer.Voices.Add(voice);
            mixer.Started++;
        }
    }

    public void Stop()
    {
        using var held = mixer.Gate.EnterScope();
        mixer.Voices.Remove(voice);
        voice.Seconds = 0;
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    protected override void OnEnable()
    {
        if (PlayOnWake)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        if (mixer is { HasDevice: false, Paused: false })
        {
            using var held = mixer.Gate.EnterScope();
            if (IsPlaying)
            {
                mixer.Advance(voice, Time.RealDelta);
            }
        }
    }

    protected override void OnDisable() => Stop();

    private void SetPaused(bool paused)
    {
        using var held = mixer.Gate.EnterScope();
        voice.Paused = paused;
    }

    private void Tune<T>(ref T setting, T value)
    {
        setting = value;
        using var held = mixer.Gate.EnterScope();
        (voice.Gain, voice.Pitch, voice.Loop) = (Mute ? 0 : Volume, Pitch, Loop);
    }
}
