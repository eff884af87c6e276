/*
 * Checks by worked numbers that a rectangle's anchors, offsets, pivot and rotation give matching
 * local, world and screen coordinates.
 */
namespace Velmora.Engine.Tests;

public sealed class GeometryTests : IDisposable
{
    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void AnchorsPivotAndOffsetsPlaceARectangleThatEverySpaceAgreesOn()
    {
        test.Build("{ name: Panel, size: [400, 200], at: [100, 50], children: [{ name: Strip }] }");
        var strip = test.Find("Strip").Transform;
        (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (Vector2.Zero, new Vector2(1, 0.5f), Vector2.UnitY);

        strip.SetOffsets(new Vector2(10, 20), new Vector2(-30, -40));

        // The anchors span 400 by 100 of the panel, so the offsets leave 400 - 10 - 30 = 360 and
        // 100 - 20 - 40 = 40.
        Assert.Equal((new Vector2(-40, -60), new Vector2(360, 40)), (strip.SizeDelta, strip.Size));
        Assert.Equal((new Vector2(10, 20), new Vector2(-30, -40)), (strip.OffsetMin, strip.OffsetMax));
        // The pivot is the top left corner: -200 + 10 = -190 across and 0 - 40 = -40 up from the
        // panel's centre, and the panel's own (100, 50) leads on to the world position.
        Assert.Equal((new Vector2(-190, -40), new Vector2(-90, 10)), (strip.LocalPosition, strip.Position));
        Assert.Equal(new Vector2(450, 970), Screen.FromWorld(strip.Position));
        Assert.Equal(new Vector2(5, -7), strip.ScreenToLocal(new Vector2(455, 963)));

        // Counter-clockwise with y up: the strip's right now points up.
        test.Find("Panel").Transform.Rotation = 90;
        Assert.True(Vector2.Distance(new Vector2(140, -130), strip.ToWorld(new Vector2(10, 0))) < 0.01f);
        strip.WorldRotation = 45;
        // The local angle is 45 - 90 = -45, which reads back within one turn as 315.
        Assert.Equal(315, strip.Rotation, 0.001);
        strip.Rotation = -720.5f;
        Assert.Equal(359.5f, strip.Rotation, 0.001);
    }
}
