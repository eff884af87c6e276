/*
 * Turns three vectors into shader globals under the names BentWorld gives. EnableBend sends them
 * all and records them, UpdateShader then sends those that differ from their record, and
 * DisableBend sends zeros without touching the records.
 */
namespace Velmora;

/// <summary>Publishes the bend that every <see cref="BentWorld"/> follows. A <see cref="RenderController"/> drives it.</summary>
public sealed class BendController : Component
{
    public const float BendSizeScale = 0.001f;

    public Vector2 bendSize;
    public Vector2 bendBias;
    public RectTransform? pivotPoint;

    /// <summary>
    /// Holds the size before scaling, so that it compares directly with bendSize; a size of 5 is
    /// published as 0.005.
    /// </summary>
    private Vector2 lastBendSize;
    private Vector2 lastBendBias;
    private Vector2 lastPivotPosition;

    private Vector2 PivotPosition => pivotPoint?.Position ?? Vector2.Zero;

    public void EnableBend()
    {
        (lastPivotPosition, lastBendSize, lastBendBias) = (PivotPosition, bendSize, bendBias);
        Publish(BentWorld.PivotName, PivotPosition);
        Publish(BentWorld.SizeName, bendSize * BendSizeScale);
        Publish(BentWorld.BiasName, bendBias);
    }

    public void DisableBend()
    {
        Publish(BentWorld.PivotName, Vector2.Zero);
        Publish(BentWorld.SizeName, Vector2.Zero);
        Publish(BentWorld.BiasName, Vector2.Zero);
    }

    /// <summary>Publishes only what has changed, so a disabled bend stays flat until its size does.</summary>
    public void UpdateShader()
    {
        // Clamps the field itself, so a bias of (-2, 3) becomes (0, 3). EnableBend sends the bias
        // unclamped, and the next update then finds a difference and publishes the clamped one.
        bendBias = Vector2.Max(bendBias, Vector2.Zero);
        PublishChange(BentWorld.PivotName, PivotPosition, ref lastPivotPosition);
        PublishChange(BentWorld.SizeName, bendSize, ref lastBendSize, BendSizeScale);
        PublishChange(BentWorld.BiasName, bendBias, ref lastBendBias);
    }

    private static void Publish(string name, Vector2 value) => ShaderGlobals.Set(name, value.AsVector4());

    private static void PublishChange(string name, Vector2 value, ref Vector2 last, float scale = 1)
    {
        if (value != last)
        {
            last = value;
            Publish(name, value * scale);
        }
    }
}
