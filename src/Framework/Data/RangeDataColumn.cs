namespace Velmora;

/// <summary>A run of rows, both ends included.</summary>
public abstract class RowRange
{
    public int rowStart;
    public int rowEnd;

    public bool Contains(long row) => rowStart <= row && row <= rowEnd;
}

/// <summary>A run of rows that share one value.</summary>
public sealed class ColumnEntry<T> : RowRange
{
    public T? value;
}

/// <summary>Numbers by runs of rows, as plain data.</summary>
public class DataColumn<T> where T : struct
{
    public T? defaultValue;
    public List<ColumnEntry<T>>? entryList;
}

/// <summary>Objects by runs of rows; the first run that holds a row wins.</summary>
public class ObjectDataColumn<T> : IDataColumn<T?>
{
    public T? defaultValue;
    public List<ColumnEntry<T>>? entryList;

    public T? GetValue(long row) => entryList?.Find(entry => entry.Contains(row)) is { } found ? found.value : defaultValue;
}
