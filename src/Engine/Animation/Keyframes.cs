using System.Globalization;

namespace Velmora.Engine;

/// <summary>Values by time, written <c>{ ease: linear, 0: a, 0.5: b }</c>. A plain value is one key at time 0.</summary>
internal sealed record Keyframes<T>(float[] Times, T[] Values, Ease Ease)
{
    public static Keyframes<T> Read(ContentNode node, ValueReader reader, Ease ease, Func<ContentNode, T> readValue)
    {
        var keys = new SortedList<float, T>();
        foreach (var (key, value) in node.Map ?? (node.IsEmpty ? [] : [new("0", node)]))
        {
            if (key == "ease")
            {
                ease = reader.Read<Ease>(value);
            }
            else if (!float.TryParse(key, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float time)
                || !float.IsFinite(time))
            {
                throw value.Error($"'{key}' is not a time in seconds");
            }
            else if (!keys.TryAdd(time, readValue(value)))
            {
                throw value.Error($"the time {key} is given twice");
            }
        }

        return keys.Count > 0 ? new([.. keys.Keys], [.. keys.Values], ease) : throw node.Error("expected times with values");
    }

    /// <summary>The last key at or before a time; -1 before the first.</summary>
    public int IndexAt(float time)
    {
        int index = Times.Length - 1;
        while (index >= 0 && Times[index] > time)
        {
            index--;
        }

        return index;
    }

    /// <summary>The value at a time. Before the first key it comes from <paramref name="start"/>, which stands at time 0.</summary>
    public T ValueAt(float time, T start, Func<T, T, float, T> blend)
    {
        int index = IndexAt(time);
        if (index == Times.Length - 1)
        {
            return Values[index];
        }

        var (since, from) = index < 0 ? (0, start) : (Times[index], Values[index]);
        return blend(from, Values[index + 1], Ease.At((time - since) / (Times[index + 1] - since)));
    }
}
