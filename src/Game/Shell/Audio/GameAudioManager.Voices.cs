namespace Velmora.Brenhold;

// Further ways to play an effect, for scenes to call: several at once, at a random pitch, ducked.
public sealed partial class GameAudioManager
{
    /// <summary>The most voices that one clip may have.</summary>
    public int maxAudioCount = 10;

    /// <summary>Copied for each further voice; a plain audio source when not set.</summary>
    public AudioSource? baseAudioPrefab;

    public void PlayAudioIgnorePause(string audioName, bool isBgm)
    {
        if (!isSoundMute && Find(audioName) is { IsPlaying: false } voice)
        {
            voice.Volume = VolumeOf(isBgm);
            voice.Play();
        }
    }

    public void InterruptPlaySingleAudio(string audioName)
    {
        if (Find(audioName) is { } voice)
        {
            voice.Stop();
            voice.Volume = effectVolume;
            voice.Play();
        }
    }

    public void PlayRandomPitchAudio(string audioName)
    {
        if (Find(audioName) is { IsPlaying: false } voice)
        {
            (voice.Pitch, voice.Volume) = (Dice.Range(0.5f, 1f), effectVolume);
            voice.Play();
        }
    }

    public void PlayMultipleAudio(string audioName, object? owner, bool play, bool isBgm) =>
        PlayMultipleAudio(audioName, owner, isBgm);

    /// <summary>Plays a clip over those of its voices that are under way.</summary>
    public void PlayMultipleAudio(string audioName, object? owner, bool isBgm)
    {
        if (!isSoundMute && VoicesOf(audioName) is { } voices
            && (voices.FindLast(each => !each.Audio.IsPlaying) ?? AddVoice(voices, isBgm)) is { } voice)
        {
            (voice.Owner, voice.Audio.Pitch, voice.Audio.Volume) = (owner, 1, VolumeOf(isBgm));
            voice.Audio.Play();
        }
    }

    public void StopMultipleAudio(string audioName, object? owner) =>
        VoicesOf(audioName)?.FindAll(voice => voice.Owner == owner).ForEach(voice => voice.Audio.Stop());

    /// <summary>Turns a clip down for a while.</summary>
    public void FadeOutInAudio(float inDuration, float outDuration, float waitTime, float minVolume, string audioName)
    {
        if (Find(audioName) is { } voice)
        {
            StartRoutine(AudioFades.XFadeOutIn(inDuration, outDuration, waitTime, minVolume, voice, () => effectVolume));
        }
    }

    private MultipleAudioUnit? AddVoice(List<MultipleAudioUnit> voices, bool isBgm)
    {
        if (voices.Count >= maxAudioCount)
        {
            return null;
        }

        var first = voices[0].Audio;
        var added = baseAudioPrefab?.Owner.Copy(first.Owner).Get<AudioSource>()
            ?? new SceneObject("", first.Owner).Add<AudioSource>();
        (added.Owner.Name, added.Clip) = (first.Name, first.Clip);
        JoinChannel(added, isBgm);
        voices.Add(new MultipleAudioUnit(added));
        return voices[^1];
    }
}
