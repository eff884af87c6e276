namespace Velmora.DataBinding;

/// <summary>Hears of a changed property. A null name means every property of the sender.</summary>
public delegate void PropertyChangedEventHandler(object sender, string? propertyName);

/// <summary>An object that reports changes of its properties, from inside the call that changed them.</summary>
public interface INotifyPropertyChanged
{
    event PropertyChangedEventHandler? PropertyChanged;
}
