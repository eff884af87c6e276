/*
 * Text flows to the field through a binding and back on the event that updateSourceTrigger
 * selects. A second, optional path supplies a delegate that is installed as the field's validator.
 */
namespace Velmora.DataBinding;

public enum UpdateSourceTrigger
{
    ValueChanged,
    EditEnd,
}

/// <summary>Keeps an input field and a text property equal, and lets the view model vet typed characters.</summary>
public sealed class InputFieldBinder : ControlBinder<InputField>
{
    public string textPath = "";
    public string validateInputPath = "";
    public UpdateSourceTrigger updateSourceTrigger;

    private InputField.OnValidateInput? installed;

    public string Text
    {
        get => Control.Text;
        set => Control.Text = value;
    }

    /// <summary>Any delegate with the signature of <see cref="InputField.OnValidateInput"/>.</summary>
    public Delegate? ValidateInput
    {
        set
        {
            // Takes off only the validator this binder installed; before the first one, removing
            // null does nothing.
            Control.ValidateInput -= installed;
            // A delegate of another type cannot be cast even when its signature matches, so Adapt
            // rebuilds it around the same target and method.
            installed = value is null ? null : value as InputField.OnValidateInput ?? Adapt(value);
            Control.ValidateInput += installed;
        }
    }

    protected override void Build()
    {
        // Read once here, so changing updateSourceTrigger after Build has no effect.
        var trigger = updateSourceTrigger == UpdateSourceTrigger.EditEnd ? Control.EditEnded : Control.ValueChanged;
        WriteBack(Bind(textPath, nameof(Text)), trigger);
        BindIfSet(validateInputPath, nameof(ValidateInput), ControlFlags.ResetTargetValue);
    }

    private InputField.OnValidateInput? Adapt(Delegate callback)
    {
        // A mismatched signature gives null instead of an exception; it is logged and no validator
        // is installed.
        var adapted = Delegate.CreateDelegate(
            typeof(InputField.OnValidateInput), callback.Target, callback.Method, throwOnBindFailure: false);
        Require(adapted, $"Convert to InputField.OnValidateInput failed. delegate={callback}");
        return (InputField.OnValidateInput?)adapted;
    }
}
