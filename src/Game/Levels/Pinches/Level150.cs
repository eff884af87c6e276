namespace Velmora.Brenhold;

/// <summary>Enlarge a picture and drop it in a zone.</summary>
public sealed class Level150 : PinchLevel
{
    public float targetScale;

    protected override bool IsSolved(float scale, bool inZone) => inZone && scale >= targetScale;
}
