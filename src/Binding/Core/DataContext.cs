/*
 * Keeps a list of bindings in step with one source object. Setting Source unbinds the list from
 * the old object and binds it to the new one, and a binding added or removed while a source is set
 * is bound or unbound on the spot.
 */
namespace Velmora.DataBinding;

/// <summary>The data context of a screen or an item view.</summary>
public sealed class DataContext : Component, IDataContext
{
    private readonly List<IBinding> bindingList = [];
    private object? source;

    // Works on snapshots, because a value that reaches its target may add or remove bindings, or withdraw the source.
    public object? Source
    {
        get => source;
        set
        {
            if (source is not null)
            {
                // Cleared first, so that a binding added while the others unbind is only stored,
                // and is bound by the loop below.
                source = null;
                Array.ForEach(bindingList.ToArray(), binding => binding.Unbind());
            }

            source = value;
            foreach (var binding in bindingList.ToArray())
            {
                // Stops binding when a nested call has changed Source, and skips a binding removed
                // since the snapshot.
                if (value is not null && source == value && bindingList.Contains(binding))
                {
                    binding.Bind(value);
                }
            }
        }
    }

    public bool IsBound => source is not null;

    /// <summary>
    /// This is the live list, so copy it before a loop that adds or removes bindings.
    /// </summary>
    public IReadOnlyList<IBinding> BindingList => bindingList;

    public void AddBinding(IBinding? binding)
    {
        if (binding is null)
        {
            return;
        }

        if (bindingList.Contains(binding))
        {
            Log.Warning($"Binding {binding} is already added.", Owner);
            return;
        }

        bindingList.Add(binding);
        if (source is not null)
        {
            binding.Bind(source);
        }
    }

    public void AddBinding(IEnumerable<IBinding>? bindings)
    {
        foreach (var binding in bindings ?? [])
        {
            AddBinding(binding);
        }
    }

    public void RemoveBinding(IBinding? binding)
    {
        if (binding is null)
        {
            return;
        }

        if (!bindingList.Remove(binding))
        {
            Log.Warning($"Unknown binding {binding}.", Owner);
        }
        else if (IsBound)
        {
            binding.Unbind();
        }
    }

    public void RemoveBinding(IEnumerable<IBinding>? bindings)
    {
        foreach (var binding in bindings ?? [])
        {
            RemoveBinding(binding);
        }
    }

    public override string ToString() => $"DataContext ({GetHashCode():X8})";
}
