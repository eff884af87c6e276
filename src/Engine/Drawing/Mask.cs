namespace Velmora.Engine;

/// <summary>Confines drawing and hits below it to the upright bounds of its rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Rounds the corners. Their edge is not smoothed, so draw a frame over it.</summary>
    [Setting] public float Radius { get; set; }
}

/// <summary>Frees everything below it from the masks above it.</summary>
public sealed class Unmasked : Component;
