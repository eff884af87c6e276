/*
 * Formats a bound value with the current culture and pushes it through the binding again when the
 * language changes, because the written text keeps no trace of the raw value.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>Shows a bound value as the current language writes it.</summary>
public sealed class CultureTextBinder : ControlBinder<Text>
{
    public string textSourcePath = "";
    public string textFormatString = "";
    public string colorSourcePath = "";

    private Binding? textBinding;

    public object? Text
    {
        // With "{0:N1}", 1234.5 reads 1,234.5 in English and 1.234,5 in German; null becomes an
        // empty text under the default format.
        set => Control.Value =
            string.Format(Localization.Instance.CurrentCulture, textFormatString.Length > 0 ? textFormatString : "{0}", value);
    }

    protected override void Build()
    {
        textBinding = Bind(textSourcePath, nameof(Text));
        BindIfSet(colorSourcePath, nameof(Control.Color), target: Control);
        Localization.Instance.LanguageChanged += Reformat;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Localization.Instance.LanguageChanged -= Reformat;
    }

    private void Reformat()
    {
        if (textBinding is { IsBound: true })
        {
            textBinding.UpdateTarget();
        }
    }
}
