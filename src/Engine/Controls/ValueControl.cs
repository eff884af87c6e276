namespace Velmora.Engine;

/// <summary>A control that holds one value, set by the player or by code.</summary>
public abstract class ValueControl<T> : Selectable
{
    /// <summary>Raised for each real change, whoever made it.</summary>
    [Setting] public SceneEvent<T> ValueChanged { get; set; } = new();

    /// <summary>Brings the control's parts in line with its value.</summary>
    protected abstract void Show();

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected void Change(ref T setting, T value)
    {
        bool differs = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;

        // Outside the scene, content or a copy is still filling in the settings.
        if (Owner.IsInScene)
        {
            Show();
            if (differs)
            {
                ValueChanged.Invoke(value);
            }
        }
    }
}
