using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>How long something took, over many runs, in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> samples = [];

    public double Median => Percentile(50);

    public void Measure(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public double Percentile(int percent) => samples.Order().ElementAt((samples.Count - 1) * percent / 100);

    public override string ToString() => FormattableString.Invariant($"median {Median:F2} ms, 99th percentile {Percentile(99):F2} ms");
}
