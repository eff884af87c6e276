/*
 * Builds a text field with two buttons: Copy sends its text to the clipboard through
 * SystemUtility, and Paste overwrites it with the clipboard's text once the answer arrives.
 */
namespace Velmora.Brenhold;

/// <summary>A debug window that tries the clipboard.</summary>
public sealed class SystemUtilityDebug : DebugWindow
{
    public SystemUtilityDebug() => windowWidth = 500;

    protected override string Title => "System Utility Debug";

    protected override void Build()
    {
        var content = AddField("Content");
        AddLabel(() => "Clipboard");
        AddButtons(
            ("Copy", () => SystemUtility.Instance.SetClipboard(content.Text)),
            ("Paste", () => SystemUtility.Instance.GetClipboard(text => content.Text = text)));
    }
}
