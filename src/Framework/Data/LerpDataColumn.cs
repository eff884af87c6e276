namespace Velmora;

/// <summary>A column whose values move evenly from the first row of each run to its last.</summary>
public abstract class LerpDataColumn<T> : IDataColumn<T> where T : struct
{
    public T? defaultValue;
    public List<Entry>? entryList;

    public T GetValue(long row) => entryList?.Find(entry => entry.Contains(row)) switch
    {
        null => defaultValue ?? throw new InvalidOperationException($"The column has neither row {row} nor a default value."),
        var run when run.rowStart == run.rowEnd => run.startValue,
        var run => GetInterpolatedValue(run.startValue, run.endValue, (row - run.rowStart) / (float)((long)run.rowEnd - run.rowStart)),
    };

    protected abstract T GetInterpolatedValue(T start, T end, float t);

    public sealed class Entry : RowRange
    {
        public T startValue;
        public T endValue;
    }
}

/// <summary>Interpolated fractions.</summary>
public class FloatDataColumn : LerpDataColumn<float>
{
    protected override float GetInterpolatedValue(float start, float end, float t) => (end * t) + ((1 - t) * start);
}

/// <summary>Interpolated whole numbers; halves go to the even neighbour.</summary>
public class IntDataColumn : LerpDataColumn<int>
{
    protected override int GetInterpolatedValue(int start, int end, float t) => (int)MathF.Round((end * t) + ((1 - t) * start));
}
