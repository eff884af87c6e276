namespace Velmora.Tools;

/// <summary>Every text written in a scene or a template can be shown, and fits its rectangle.</summary>
internal sealed class TextCheck : ICheck
{
    public static IEnumerable<string> FaultsOf(Text text, string where)
    {
        if (string.Concat(Fonts.Missing(text.Value)) is { Length: > 0 } missing)
        {
            yield return $"{where}: no font has '{missing}'";
        }

        if (text.Value.Length > 0 && !text.Layout.Fits)
        {
            yield return $"{where}: \"{text.Value.ReplaceLineEndings(" ")}\" does not fit";
        }
    }

    public IEnumerable<string> Faults(BuiltContent content) =>
        content.All<Text>().SelectMany(text => FaultsOf(text.Component, text.Where));
}
