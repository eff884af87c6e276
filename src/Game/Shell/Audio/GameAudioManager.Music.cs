namespace Velmora.Brenhold;

// Lists of music and fades between tracks, for scenes to call.
public sealed partial class GameAudioManager
{
    private const float BgmFadeInTime = 2;
    private const float TrackChangeTime = 3;

    public List<AudioSource> bgms = [];
    public List<AudioSource> shopSounds = [];

    private List<AudioSource> rangeBgms = [];

    /// <summary>What <see cref="StoreBgmState"/> last noted; it outlives the scene.</summary>
    public static StoredBgm StoredBgmState => Registry.Get<StoredBgm>();

    /// <summary>A random track of the present list, other than the current music.</summary>
    public AudioSource? GetRangeAudio() =>
        rangeBgms.FindAll(track => track != loopBgm) is { Count: > 0 } others ? others[Dice.Range(0, others.Count)] : null;

    public void PlayBgm() => PlayOneOf(bgms);

    public void PlayShopBgm() => PlayOneOf(shopSounds);

    public void FadeAudio(float duration, string source, string dest)
    {
        if (!isSoundMute && Find(source) is { } from && Find(dest) is { } to)
        {
            StartRoutine(AudioFades.XFade(duration, from, to));
        }
    }

    /// <summary>Fades over to other music, unless such a fade is under way.</summary>
    public void FadeBgm(float duration, string dest)
    {
        if (pendingBgm is not null || loopBgm?.Name == dest || Find(dest) is not { } next)
        {
            return;
        }

        // The channel's mute and not the bound switch, which the settings screen leaves behind.
        JoinChannel(pendingBgm = next, isBgm: true);
        var fade = loopBgm is null ? AudioFades.XIn(duration, next, soundVolume) : AudioFades.XFade(duration, loopBgm, next);
        loopBgm ??= next;
        StartRoutine(TakeOverAfter(fade, next));
    }

    public void FadeOutBgm()
    {
        if (loopBgm is not null)
        {
            StartRoutine(AudioFades.XOut(BgmFadeInTime, loopBgm));
        }
    }

    public void StoreBgmState()
    {
        if (loopBgm is not null)
        {
            (StoredBgmState.PreviousBgm, StoredBgmState.BgmPlayTime) = (loopBgm.Clip?.Name, loopBgm.Position);
        }
    }

    /// <summary>Nothing pauses all voices, so there is nothing to undo.</summary>
    public void ResumeAllAudio() { }

    public void ResumeAudioPlay()
    {
        loopBgm?.Mute = !PreferenceGetBool(SoundSwitchString);
        if (loopBgm is { Mute: false })
        {
            loopBgm.Resume();
        }
    }

    private void PlayOneOf(List<AudioSource> tracks)
    {
        if (loopBgm is not null && tracks.Contains(loopBgm))
        {
            return;
        }

        rangeBgms = tracks;
        if (GetRangeAudio() is not { } pick)
        {
            return;
        }

        pick.Loop = false;
        JoinChannel(pick, isBgm: true);
        if (loopBgm is { IsPlaying: true })
        {
            FadeAudio(TrackChangeTime, loopBgm.Name, pick.Name);
        }
        else
        {
            pick.Play();
        }

        loopBgm = pick;
    }

    private IEnumerable<Wait> TakeOverAfter(IEnumerable<Wait> fade, AudioSource next)
    {
        foreach (var step in fade)
        {
            yield return step;
        }

        (loopBgm, pendingBgm) = (next, null);
    }

    public sealed class StoredBgm
    {
        public string? PreviousBgm { get; set; }

        public float BgmPlayTime { get; set; }
    }
}
