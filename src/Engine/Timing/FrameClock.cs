/*
 * Each Tick turns the provider's elapsed time into one frame's deltas and totals, which Time hands
 * out until the next Tick.
 */
namespace Velmora.Engine;

/// <summary>Reads the clock once per frame.</summary>
internal sealed class FrameClock(TimeProvider provider)
{
    private const float LongestFrame = 0.1f;

    private readonly long origin = provider.GetTimestamp();

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public double Game { get; private set; }

    public double Real { get; private set; }

    public int FrameCount { get; private set; }

    public float Scale { get; set; } = 1;

    public int TargetFrameRate { get; set; } = 60;

    public void Tick()
    {
        double now = provider.GetElapsedTime(origin).TotalSeconds;
        // After a 0.5 s stall this gives 0.1 while Real moves on by 0.5, so at Scale 1 Game falls
        // 0.4 behind.
        RealDelta = MathF.Min((float)(now - Real), LongestFrame);
        Delta = RealDelta * Scale;
        Real = now;
        Game += Delta;
        FrameCount++;
    }
}
