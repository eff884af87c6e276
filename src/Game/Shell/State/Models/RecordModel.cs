namespace Velmora.Brenhold;

/// <summary>A display model of one of the mirrored records.</summary>
public abstract class RecordModel : BindableObject
{
    /// <summary>Reports the model's own <paramref name="dependents"/> whenever the record reports <paramref name="property"/>.</summary>
    protected void Follow(ObservableRecord record, string property, params string[] dependents) =>
        record.PropertyChanged += (_, name) =>
        {
            if (name == property)
            {
                Array.ForEach(dependents, NotifyPropertyChanged);
            }
        };
}
