using Newtonsoft.Json;

namespace Velmora;

/// <summary>The base of objects that mark their changed fields. A new one counts every field as changed.</summary>
public class MarkableObject : IMarkable
{
    public const int AllDirty = -1;

    /// <summary>Never saved or cloned: whoever gets a loaded object has seen none of its fields.</summary>
    [JsonIgnore]
    public int DirtyFlags { get; set; } = AllDirty;

    /// <summary>Stores and marks a value if it differs from the stored one.</summary>
    protected bool SetProperty<T>(ref T storage, T value, int fieldIndex)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
        {
            return false;
        }

        storage = value;
        DirtyFlags |= 1 << fieldIndex;
        return true;
    }

    /// <summary>The same for a value that is kept elsewhere; <paramref name="updateAction"/> stores it there.</summary>
    protected bool SetProperty<T>(T storage, T value, Action<T> updateAction, int fieldIndex)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
        {
            return false;
        }

        updateAction(value);
        DirtyFlags |= 1 << fieldIndex;
        return true;
    }
}
