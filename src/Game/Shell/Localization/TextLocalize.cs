/*
 * Looks up the key in the current localization and, when the text is not empty, writes it and then
 * applies the optional style. Otherwise it only logs a warning, so the control keeps its words and
 * look.
 */
namespace Velmora.Brenhold;

/// <summary>Shows the text of a key.</summary>
public sealed class TextLocalize : LocalizedControl<Text>
{
    public string key = "";
    public TextStyle? textStyle;

    protected override void Apply(Text control)
    {
        if (Localization.Instance.Get(key) is { Length: > 0 } value)
        {
            control.Value = value;
            textStyle?.ApplyStyle(control);
        }
        else
        {
            Log.Warning(key.Length == 0 ? "Key is empty" : $"Invalid key {key}", Owner);
        }
    }
}
