namespace Velmora.Brenhold;

/// <summary>Styles a text for the current language, wherever its words come from.</summary>
public sealed class TextStyleLocalize : LocalizedControl<Text>
{
    public TextStyle? textStyle;

    protected override void OnStart()
    {
        if (textStyle is null)
        {
            Log.Error("Text style is null", Owner);
        }

        base.OnStart();
    }

    protected override void Apply(Text control) => textStyle?.ApplyStyle(control);
}
