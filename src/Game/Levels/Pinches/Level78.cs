namespace Velmora.Brenhold;

/// <summary>Drop a picture in a zone without touching a trap.</summary>
public sealed class Level78 : PinchLevel
{
    protected override bool IsSolved(float scale, bool inZone) => inZone;
}
