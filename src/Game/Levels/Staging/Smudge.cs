namespace Velmora.Brenhold;

/// <summary>
/// Lets a place that counts for nothing show where it was hit: a tap on it, or a throw that a <see cref="Tapper"/> lets go
/// there, puts its mark at that point with a sound, and the mark's animator plays its start clip anew.
/// </summary>
public sealed class Smudge : Component, IClickHandler
{
    /// <summary>An inactive object whose animator has <c>replay</c> set.</summary>
    public RectTransform mark = null!;

    [AudioName] public string sound = AudioName.Collider;

    public void OnPointerClick(PointerEventData pointer)
    {
        mark.Position = Screen.ToWorld(pointer.Position);
        mark.Owner.SetActive(false);
        mark.Owner.SetActive(true);
        GameAudioManager.Instance?.PlaySingleAudio(sound);
    }
}
