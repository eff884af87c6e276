namespace Velmora.Tools;

/// <summary>A seeded random source that can begin its sequence again, so that two runs from the same moment see the same dice.</summary>
internal sealed class Reseedable(int seed) : Random
{
    private Random inner = new(seed);

    public void Restart() => inner = new Random(seed);

    public override int Next() => inner.Next();

    public override int Next(int maxValue) => inner.Next(maxValue);

    public override int Next(int minValue, int maxValue) => inner.Next(minValue, maxValue);

    public override long NextInt64() => inner.NextInt64();

    public override long NextInt64(long maxValue) => inner.NextInt64(maxValue);

    public override long NextInt64(long minValue, long maxValue) => inner.NextInt64(minValue, maxValue);

    public override double NextDouble() => inner.NextDouble();

    public override float NextSingle() => inner.NextSingle();

    public override void NextBytes(byte[] buffer) => inner.NextBytes(buffer);

    public override void NextBytes(Span<byte> buffer) => inner.NextBytes(buffer);

    protected override double Sample() => inner.NextDouble();
}
