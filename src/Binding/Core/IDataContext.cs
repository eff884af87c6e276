namespace Velmora.DataBinding;

/// <summary>Holds a view's source object and the bindings of every binder below it.</summary>
public interface IDataContext
{
    /// <summary>Setting it unbinds everything from the old source and binds it to the new one, if any.</summary>
    object? Source { get; set; }

    bool IsBound { get; }

    IReadOnlyList<IBinding> BindingList { get; }

    void AddBinding(IBinding? binding);

    void AddBinding(IEnumerable<IBinding>? bindings);

    void RemoveBinding(IBinding? binding);

    void RemoveBinding(IEnumerable<IBinding>? bindings);
}
