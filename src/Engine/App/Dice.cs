namespace Velmora.Engine;

/// <summary>Draws from the running application's random source, so that a seeded run repeats exactly.</summary>
public static class Dice
{
    public static Random Source => Application.Current.Config.Random;

    /// <summary>A value from 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    public static Vector2 InsideUnitCircle => Vector2.UnitX.Rotated(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>A whole number from min up to, but not including, max; min when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;
}
