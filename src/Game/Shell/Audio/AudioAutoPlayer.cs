namespace Velmora.Brenhold;

/// <summary>Loops a clip for as long as it is enabled.</summary>
public sealed class AudioAutoPlayer : Component
{
    [AudioName] public string audioName = "";

    /// <summary>Makes the clip the current music, which follows the music switch.</summary>
    public bool isBgm;

    protected override void OnEnable() => Play();

    // The manager may have woken after this was enabled.
    protected override void OnStart() => Play();

    protected override void OnDisable() => GameAudioManager.Instance?.StopSingleLoopAudio(audioName, force: true);

    private void Play() => GameAudioManager.Instance?.PlaySingleLoopAudio(audioName, isBgm);
}
