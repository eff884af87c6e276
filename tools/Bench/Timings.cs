using System.Globalization;
using static System.FormattableString;

namespace Velmora.Tools;

/// <summary>How long one kind of work took, in milliseconds, each time with the name of the place where it was done.</summary>
internal sealed class Timings(string title)
{
    private const int WorstNamed = 3;

    private readonly List<(string Place, float Time)> samples = [];

    public void Add(string place, TimeSpan time) => samples.Add((place, (float)time.TotalMilliseconds));

    /// <summary>
    /// The figures for all places together, and below them the places with the highest median and the highest single time.
    /// </summary>
    public void Print(TextWriter output)
    {
        if (samples.Count == 0)
        {
            return;
        }

        float[] all = [.. samples.Select(sample => sample.Time)];
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"  {title,-22} median {Percentile(all, 50),5:F2}, 99th percentile {Percentile(all, 99),5:F2}, "
            + $"most {all.Max(),5:F2} ms (of {all.Length})"));
        var places = samples.ToLookup(sample => sample.Place, sample => sample.Time);
        if (places.Count > 1 && places.Count < all.Length)
        {
            output.WriteLine($"      highest medians: {Worst(places, 50)}");
        }

        if (places.Count > 1)
        {
            output.WriteLine($"      longest: {Worst(places, 100)}");
        }
    }

    private static float Percentile(IEnumerable<float> times, int percent) => times.Order().ElementAt((times.Count() - 1) * percent / 100);

    private static string Worst(ILookup<string, float> places, int percent) => string.Join(", ", places
        .Select(place => (place.Key, Time: Percentile(place, percent)))
        .OrderByDescending(place => place.Time)
        .Take(WorstNamed)
        .Select(place => Invariant($"{place.Key} {place.Time:F1}")));
}
