namespace Velmora.Tools;

/// <summary>Every text written in a scene or a template can be shown, in the forms its language uses, and fits its rectangle.</summary>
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

        foreach (string fault in ForeignFaults(Fonts.Foreign(text.Layout.Placed.Select(placed => placed.Piece)), where))
        {
            yield return fault;
        }
    }

    /// <summary>Ideographs that would not take the forms that readers of the current language know.</summary>
    public static IEnumerable<string> ForeignFaults(IEnumerable<(string Character, string Face)> drawn, string where) =>
        drawn.GroupBy(glyph => glyph.Face).Select(face => $"{where}: '{string.Concat(face.Select(glyph => glyph.Character))}'"
            + $" would be drawn from {face.Key}, not {Fonts.IdeographFamily(Fonts.Language)}");

    public IEnumerable<string> Faults(BuiltContent content) =>
        content.All<Text>().SelectMany(text => FaultsOf(text.Component, text.Where));
}
