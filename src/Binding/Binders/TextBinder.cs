using System.Globalization;

namespace Velmora.DataBinding;

/// <summary>Shows any value as text, by itself or as the {0} of a format.</summary>
public class TextBinder : ControlBinder<Text>
{
    public string path = "";
    public string formatString = "";

    /// <summary>Null leaves the shown text as it is.</summary>
    public object? Text
    {
        set
        {
            if (value is not null)
            {
                string text = Convert.ToString(value, CultureInfo.InvariantCulture)?.Replace("\\n", "\n") ?? "";
                Control.Value = string.IsNullOrEmpty(formatString) ? text : string.Format(formatString, text);
            }
        }
    }

    protected override void Build() => Bind(path, nameof(Text));
}
