namespace Velmora.Brenhold;

/// <summary>Lets scene events and animation clips play an effect: <c>{ call: Sound.Play, with: eat }</c>.</summary>
public sealed class Sound : Component
{
    public void Play(string audioName) => GameAudioManager.Instance?.PlaySingleAudio(audioName);

    public void Stop(string audioName) => GameAudioManager.Instance?.StopSingleAudio(audioName);
}
