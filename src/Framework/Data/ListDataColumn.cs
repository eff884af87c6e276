namespace Velmora;

/// <summary>A column that lists its values one by one from a first row on.</summary>
public abstract class ListedColumn<T> : IDataColumn<T>
{
    public int rowStart;
    public List<T>? valueList;

    protected abstract T Fallback { get; }

    public T GetValue(long row) =>
        valueList is not null && row >= rowStart && row - rowStart < valueList.Count ? valueList[(int)(row - rowStart)] : Fallback;
}

/// <summary>Listed numbers; a row outside the list is an error unless there is a default.</summary>
public class ListDataColumn<T> : ListedColumn<T> where T : struct
{
    public T? defaultValue;

    protected override T Fallback => defaultValue ?? throw new InvalidOperationException("The column has no default value.");
}

/// <summary>Listed objects.</summary>
public class ObjectListDataColumn<T> : ListedColumn<T?>
{
    public T? defaultValue;

    protected override T? Fallback => defaultValue;
}
