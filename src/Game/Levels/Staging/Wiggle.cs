namespace Velmora.Brenhold;

/// <summary>Lets an item answer a tap that did not move it: it wiggles where it lies, with a sound.</summary>
public sealed class Wiggle : Component, IClickHandler
{
    private const float Seconds = 0.4f;

    [AudioName] public string sound = AudioName.Fruit;

    /// <summary>How far it turns at first, either way about its pivot; tall things want less.</summary>
    public float degrees = 8;

    private float elapsed = Seconds;
    private float rest;

    public void OnPointerClick(PointerEventData pointer)
    {
        if (pointer.IsDragging)
        {
            return;
        }

        rest = elapsed < Seconds ? rest : Transform.Rotation;
        elapsed = 0;
        GameAudioManager.Instance?.PlaySingleAudio(sound);
    }

    protected override void OnUpdate()
    {
        if (elapsed < Seconds)
        {
            elapsed = MathF.Min(elapsed + Time.Delta, Seconds);
            float left = 1 - (elapsed / Seconds);
            Transform.Rotation = rest + (degrees * left * MathF.Sin(elapsed / Seconds * 3 * MathF.Tau));
        }
    }
}
