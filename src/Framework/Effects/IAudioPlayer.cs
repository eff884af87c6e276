namespace Velmora;

/// <summary>Plays sounds by name. The scene's audio manager registers it in the <see cref="Registry"/>.</summary>
public interface IAudioPlayer
{
    void PlaySingleAudio(string audioName, bool isBgm);
}
