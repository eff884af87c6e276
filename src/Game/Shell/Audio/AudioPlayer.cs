/*
 * Looks up the button once on waking and, at each click, plays one of two named sounds, depending
 * on whether the button is interactable at that moment; without a button, nothing is subscribed.
 */
namespace Velmora.Brenhold;

/// <summary>The click sound of the button on the same object.</summary>
public sealed class AudioPlayer : Component
{
    [AudioName] public string audioName = "";
    [AudioName] public string disabledAudioName = "";

    private Button? relateButton;

    public void PlayDisabledButtonAudio()
    {
        if (relateButton is not null)
        {
            GameAudioManager.Instance?.PlaySingleAudio(relateButton.Interactable ? audioName : disabledAudioName);
        }
    }

    protected override void OnWake()
    {
        relateButton = Get<Button>();
        relateButton?.Clicked.AddListener(PlayDisabledButtonAudio);
    }
}
