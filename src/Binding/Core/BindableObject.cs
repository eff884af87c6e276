using System.Runtime.CompilerServices;

namespace Velmora.DataBinding;

/// <summary>The base of item models, and of view models that are not scene components.</summary>
public class BindableObject : INotifyPropertyChanged
{
    private readonly BindingEvent bindingEvent = new();

    public event PropertyChangedEventHandler? PropertyChanged
    {
        add => bindingEvent.Add(value);
        remove => bindingEvent.Remove(value);
    }

    /// <summary>Stores and reports a value that differs from the stored one.</summary>
    public bool SetProperty<T>(ref T storage, T value, [CallerMemberName] string? propertyName = null) =>
        bindingEvent.Change(this, ref storage, value, propertyName);

    /// <summary>The same for a value kept elsewhere, which <paramref name="updateAction"/> stores.</summary>
    public bool SetProperty<T>(T current, T value, Action<T> updateAction, [CallerMemberName] string? propertyName = null) =>
        bindingEvent.Change(this, ref current, value, propertyName, updateAction);

    public void NotifyPropertyChanged([CallerMemberName] string? propertyName = null) => bindingEvent.Invoke(this, propertyName);

    public void NotifyAllPropertiesChanged() => bindingEvent.Invoke(this, null);
}
