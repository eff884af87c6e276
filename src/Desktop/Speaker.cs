/*
 * Opens an SDL playback stream whose callback, Feed, pulls mono float samples from the mixer as
 * the device wants them. The mixer reaches that static callback as a GCHandle passed through SDL,
 * so the handle has to outlive the stream. Where no stream opens, the mixer's HasDevice is false
 * and setting Paused does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>Feeds the audio device from the mixer. Without a device the game runs silently.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int SamplesAtOnce = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    public Speaker(Mixer source)
    {
        mixer = new GCHandle<Mixer>(source);
        SilenceAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));
        }

        source.HasDevice = stream is not null;
    }

    /// <summary>
    /// Starts as true because SDL opens a device stream paused: nothing sounds until this is set to
    /// false. Without a stream it stays true.
    /// </summary>
    public bool Paused
    {
        get;
        set
        {
            if (field != value && stream is not null)
            {
                field = value;
                _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
            }
        }
    } = true;

    public void Dispose()
    {
        // The stream goes first, so that Feed cannot run with a freed handle.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    /// <summary>On a machine with no sound card, ALSA would complain on the console at length.</summary>
    private static void SilenceAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint set))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    private static void Ignore() { }

    /// <summary>Called on the device's own thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* samples = stackalloc float[SamplesAtOnce];
        // 10000 bytes wanted are 2500 samples, mixed in runs of 1024, 1024 and 452, so the stack
        // buffer keeps its size whatever the device asks for.
        for (int left = bytesWanted / sizeof(float); left > 0; left -= SamplesAtOnce)
        {
            int count = Math.Min(left, SamplesAtOnce);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
