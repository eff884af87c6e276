namespace Velmora.Brenhold;

/// <summary>A display model of one of the mirrored records.</summary>
public abstract class RecordModel : BindableObject
{
    /// <summary>Reports some of the model's own properties whenever the record reports one of its own.</summary>
    protected void Follow(ObservableRecord record, string property, params string[] dependents) =>
        record.PropertyChanged += (_, name) =>
        {
            if (name == property)
            {
                Array.ForEach(dependents, NotifyPropertyChanged);
            }
        };
}
