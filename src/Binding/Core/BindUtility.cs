namespace Velmora.DataBinding;

/// <summary>How view models publish and withdraw themselves.</summary>
public static class BindUtility
{
    /// <summary>Does nothing when the name is taken.</summary>
    public static void AddSource(object? source, string name)
    {
        if (source is not null && BindingManager.Instance.GetSource(name) is null)
        {
            BindingManager.Instance.AddSource(source, name);
        }
    }

    public static void RemoveSource(object? source)
    {
        if (source is not null)
        {
            BindingManager.Instance.RemoveSource(source);
        }
    }
}
