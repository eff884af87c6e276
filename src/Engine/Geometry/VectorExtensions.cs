namespace Velmora.Engine;

/// <summary>What flat geometry needs beyond the standard vectors.</summary>
public static class VectorExtensions
{
    /// <summary>Turned counter-clockwise.</summary>
    public static Vector2 Rotated(this Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    public static Vector2 Flat(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);
}
