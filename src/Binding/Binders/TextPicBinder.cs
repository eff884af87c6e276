namespace Velmora.DataBinding;

/// <summary>The text binder for a text with inline pictures.</summary>
public sealed class TextPicBinder : TextBinder
{
    protected override Text? FindControl() => Get<TextPic>();
}
