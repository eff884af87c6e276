namespace Velmora.Brenhold;

/// <summary>End a drag, anywhere, with the picture big enough.</summary>
public sealed class Level174 : PinchLevel
{
    public float targetScale;

    protected override bool IsSolved(float scale, bool inZone) => scale >= targetScale;
}
