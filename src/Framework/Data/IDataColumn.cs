namespace Velmora;

/// <summary>A value for each row of a configuration table.</summary>
public interface IDataColumn<out T>
{
    T GetValue(long row);
}
