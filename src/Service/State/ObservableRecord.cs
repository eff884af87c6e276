using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>
/// A tracked record that screens can watch. It notifies on every set, so a reader hears of each field in a push.
/// The <see cref="WireAttribute"/> positions of a subclass's properties are its wire form.
/// </summary>
public abstract class ObservableRecord : TrackedRecord, INotifyPropertyChanged
{
    private BindingEvent? listeners;

    public event PropertyChangedEventHandler? PropertyChanged
    {
        add => (listeners ??= new()).Add(value);
        remove => listeners?.Remove(value);
    }

    public override void NotifyPropertyChanged(string? propertyName) => listeners?.Invoke(this, propertyName);
}
