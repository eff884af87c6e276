/*
 * Builds volume changes for audio sources as frame-by-frame sequences, which make progress only
 * while a caller steps through them. Ramp is the one loop that runs a change, Slide uses it to go
 * from the present volume to a target, and WithPause joins two sequences with a wait between them.
 * Volumes at the start are read, and silent voices started, as soon as a public method is called,
 * before its sequence is first stepped.
 */
namespace Velmora.Brenhold;

/// <summary>Routines that change the volume of a voice. The ramps take real time, the waits between them game time.</summary>
public static class AudioFades
{
    /// <summary>The second voice comes to the first one's volume, while that one dies away.</summary>
    public static IEnumerable<Wait> XFade(float duration, AudioSource from, AudioSource to)
    {
        var (fromStart, toStart) = (from.Volume, to.Volume);
        KeepPlaying(to);
        // With volumes 0.8 and 0.2, halfway gives 0.4 and 0.5, and the end gives 0 and 0.8; only
        // then does the first voice stop.
        return Ramp(duration, t => (from.Volume, to.Volume) = (fromStart * (1 - t), float.Lerp(toStart, fromStart, t)), from.Stop);
    }

    public static IEnumerable<Wait> XOut(float duration, AudioSource voice) => Slide(duration, voice, 0, voice.Stop);

    public static IEnumerable<Wait> XIn(float duration, AudioSource voice, float target, float from = 0)
    {
        voice.Volume = from;
        KeepPlaying(voice);
        return Slide(duration, voice, target);
    }

    /// <summary>
    /// XOut is passed as a function because it reads the volume when called; built up front, it
    /// would fade from the silence that XIn has just set.
    /// </summary>
    public static IEnumerable<Wait> XInOut(float inDuration, float outDuration, float waitTime, AudioSource voice, float target) =>
        WithPause(XIn(inDuration, voice, target), waitTime, () => XOut(outDuration, voice));

    /// <summary>The target is asked for when the voice comes up again.</summary>
    public static IEnumerable<Wait> XFadeOutIn(
        float inDuration, float outDuration, float waitTime, float minVolume, AudioSource voice, Func<float> target)
    {
        float start = voice.Volume;
        // The floor cuts the ramp short: from volume 1 with a minimum of 0.3, the voice reaches
        // 0.3 at 70% of the time and stays there.
        var down = Ramp(outDuration, t => voice.Volume = MathF.Max(minVolume, start * (1 - t)));
        return WithPause(down, waitTime, () => XIn(inDuration, voice, target(), from: minVolume));
    }

    private static void KeepPlaying(AudioSource voice)
    {
        if (!voice.IsPlaying)
        {
            voice.Play();
        }
    }

    private static IEnumerable<Wait> Slide(float duration, AudioSource voice, float target, Action? onEnd = null)
    {
        float start = voice.Volume;
        return Ramp(duration, t => voice.Volume = float.Lerp(start, target, t), onEnd);
    }

    private static IEnumerable<Wait> Ramp(float duration, Action<float> step, Action? onEnd = null)
    {
        // Progress comes from the clock and not from a frame count, so a slow frame skips ahead
        // without lengthening the fade. A duration of zero or less skips the loop.
        for (double start = Time.Real; Time.Real < start + duration;)
        {
            step((float)(Time.Real - start) / duration);
            yield return Wait.NextFrame;
        }

        // The loop ends without having passed exactly 1, so this sets the final value before onEnd
        // may stop the voice.
        step(1);
        onEnd?.Invoke();
    }

    private static IEnumerable<Wait> WithPause(IEnumerable<Wait> first, float seconds, Func<IEnumerable<Wait>> second)
    {
        foreach (var step in first)
        {
            yield return step;
        }

        yield return Wait.Seconds(seconds);
        foreach (var step in second())
        {
            yield return step;
        }
    }
}
