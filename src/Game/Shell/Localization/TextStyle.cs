/*
 * Gives a text control the look that belongs to the current language. Read fills the settings from
 * content, and ApplyStyle looks the language up in a dictionary that IndexGroups builds from the
 * groups. That dictionary is built on the first call and kept, so groups changed afterwards have
 * no effect.
 */
namespace Velmora.Brenhold;

/// <summary>How a text looks in each language. Content writes it in place, or names a YAML file that holds it.</summary>
public sealed class TextStyle : IContentValue<TextStyle>
{
    public bool enableColor;
    public bool enableFontStyle;
    public bool enableResize;
    public List<Group> groups = [];

    private Dictionary<Language, Style>? styleDictionary;

    static TextStyle IContentValue<TextStyle>.Read(ContentNode node, ValueReader reader)
    {
        // A scalar node is the name of a YAML file in the store, and an unknown name is an error.
        // Any other node holds the settings itself.
        var settings = node.Scalar is { } path ? reader.Store.FindYaml(path) ?? throw node.Error($"unknown style '{path}'") : node;
        return (TextStyle)reader.ReadInto(new TextStyle(), settings);
    }

    public void ApplyStyle(Text text)
    {
        var language = Localization.Instance.Language;
        if (!(styleDictionary ??= IndexGroups()).TryGetValue(language, out var style))
        {
            // The control is left untouched when no group covers the language.
            Log.Warning($"Invalid language {language}", text.Owner);
            return;
        }

        (text.FontSize, text.Font) = (style.fontSize, style.font);
        // Resizing overwrites the size set just above: with fontSize 30 and resize sizes 12 and
        // 40, FontSize ends as 40 and MinFontSize as 12.
        if (enableResize)
        {
            (text.MinFontSize, text.FontSize) = (style.resizeMinSize, style.resizeMaxSize);
        }

        text.Color = enableColor ? style.color : text.Color;
        text.FontStyle = enableFontStyle ? style.fontStyle : text.FontStyle;
    }

    /// <summary>A language that is listed twice takes its first group.</summary>
    private Dictionary<Language, Style> IndexGroups() =>
        groups.SelectMany(group => Localization.ConvertLanguageFlag(group.languageFlag), (group, language) => (language, group.style))
            .DistinctBy(entry => entry.language)
            .ToDictionary();

    public sealed class Group
    {
        public LanguageFlag languageFlag;
        public Style style = new();
    }

    public sealed class Style
    {
        public string font = "";
        public int fontSize;
        public int resizeMinSize;
        public int resizeMaxSize;
        public FontStyle fontStyle = FontStyle.Bold;
        public Color color = Color.White;
    }
}
