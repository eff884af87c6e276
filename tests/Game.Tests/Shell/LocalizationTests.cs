/*
 * Checks how the language is chosen and stored, and how texts, numbers, fonts and pictures follow
 * it. The constructor sets the system language to the invariant culture, which leads to English
 * while nothing is stored, so results do not depend on the machine. A test then sets a preference,
 * a system language or Texts.Language and reads the components back, in several cases without
 * running a frame, because a switch has to take effect at once.
 */
using System.Globalization;
using Velmora.DataBinding;

namespace Velmora.Brenhold.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly TestApp app = new();

    public LocalizationTests() => Device.Current.SystemLanguage = CultureInfo.InvariantCulture;

    private static Localization Texts => Localization.Instance;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// With nothing stored the system decides: in zh-Hans-HK the script outweighs the region, and
    /// fr-FR gives English. A stored 5 wins over the system, while 8 is no valid language and is
    /// passed over in favour of zh-CN.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", null, Language.CHT)]
    [InlineData("zh-Hans-HK", null, Language.CHS)]
    [InlineData("fr-FR", null, Language.ENU)]
    [InlineData("zh-CN", 5, Language.DEU)]
    [InlineData("zh-CN", 8, Language.CHS)]
    public void AValidStoredLanguageWinsOverTheSystems(string system, int? stored, Language expected)
    {
        Device.Current.SystemLanguage = new CultureInfo(system);
        if (stored is { } value)
        {
            Preferences.Set(Localization.LanguagePrefsKey, value);
        }

        Assert.Equal(expected, Texts.Language);
        Assert.Throws<ArgumentOutOfRangeException>(() => Texts.Language = (Language)9);
        // A refused value changes neither the language nor the preference. The preference also
        // holds the language in the cases where the system supplied it.
        Assert.Equal((expected, (int)expected), (Texts.Language, Preferences.Get(Localization.LanguagePrefsKey)));
    }

    [Fact]
    public void EveryShippedKeyHasItsFixedIdAndATextInEveryLanguage()
    {
        var keys = DataManager.Instance.Load<TranslationKeyContainer>("Client/Languages_Key")!.Keys;
        Assert.Distinct(keys.Select(entry => entry.key));
        // Up to Store_NotReady an entry's key must name a constant in TranslationID with the same
        // value. Code looks texts up by these numbers, so renumbering an entry would show the
        // wrong text. Later entries need no constant.
        Assert.All(keys.Where(entry => entry.id <= TranslationID.Store_NotReady),
            entry => Assert.Equal(entry.id, typeof(TranslationID).GetField(entry.key)?.GetValue(null)));
        foreach (var language in Enum.GetValues<Language>())
        {
            Texts.Language = language;
            Assert.DoesNotContain(keys, entry => string.IsNullOrEmpty(Texts.Get(entry.key)));
        }
    }

    [Fact]
    public void ABrokenTableIsReportedAndReadsAsEmpty()
    {
        // The JSON literal null is well formed but yields no table, so the load has to be reported
        // and a lookup has to return null instead of throwing.
        app.AddContent("Data/Client/Languages_FRA.json", "null");
        Texts.Language = Language.FRA;
        Assert.Null(Texts.Get("Day_1"));
        Assert.Contains("Failed to load text table Client/Languages_FRA", app.Errors);
    }

    [Fact]
    public void TextsStylesNumbersAndPicturesFollowTheLanguage()
    {
        const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="30" height="20"/>""";
        app.AddContent("Art/title-ENU.svg", Picture);
        app.AddContent("Art/title-FRA.svg", Picture);
        // The only picture table added is the one for ENU, and it lists the French picture too.
        // The switch to FRA therefore finds title-FRA without an error, while CHS reports its
        // missing table at the end.
        app.AddContent("Pictures.ENU.yaml", "spriteList: [title-ENU, title-FRA]");
        app.AddContent("Heading.yaml", """
            enableFontStyle: true
            groups: [{ languageFlag: "FRA, DEU", style: { fontSize: 70, fontStyle: Italic } }]
            """);
        app.Build("""
            DataContext:
            LocalizedSpriteContainer: { fileNames: Pictures }
            children:
              - { name: Day, Text: , TextLocalize: { key: Day_1, textStyle: Heading } }
              - { name: Odd, Text: { value: kept }, TextLocalize: { key: Nothing } }
              - { name: Number, Text: , CultureTextBinder: { textSourcePath: Amount, textFormatString: "{0:0.0}" } }
              - { name: Title, Image: , ImageLocalize: { spriteName: title, nativeSize: true } }
            """).Get<DataContext>()!.Source = new { Amount = 2.5 };
        var (day, title) = (app.Find<Text>("Day"), app.Find<Image>("Title"));
        string Shown() => $"{day.Value} {day.FontSize} {day.FontStyle} {app.Find<Text>("Number").Value} {title.Sprite}";

        app.Step();
        Assert.Equal("Day 1 48 Bold 2.5 title-ENU", Shown());
        Texts.Language = Language.FRA;
        // The style group names FRA and DEU, so English keeps its 48 Bold and French gets 70
        // Italic. The number takes the decimal comma of the language.
        Assert.Equal("Jour 1 70 Italic 2,5 title-FRA", Shown());
        // A key without a text leaves the value that was there, and nativeSize takes the size from
        // the picture, 30 by 20.
        Assert.Equal(("kept", new Vector2(30, 20)), (app.Find<Text>("Odd").Value, title.Transform.Size));
        Assert.Empty(app.Errors);

        // A destroyed text must stop listening: it keeps its French words through the next switch,
        // and the missing sprite table stays the only error.
        day.Owner.DestroyNow();
        Texts.Language = Language.CHS;
        Assert.Equal("Jour 1", day.Value);
        Assert.Equal(["Failed to load sprite table Pictures.CHS"], app.Errors);
    }

    [Fact]
    public void IdeographsTakeTheFormsOfTheLanguageAtOnce()
    {
        // A text that no language change rewrites still has to be drawn anew.
        var text = app.Build("{ size: [900, 200], Text: { value: 今冷直角骨 } }").Get<Text>()!;
        using var screen = new Snapshot(new Viewport(108, 192));
        screen.Update();
        // Single throws if the glyphs come from more than one font, so a text that is only partly
        // redrawn fails here.
        string FaceShown() => text.Layout.Placed.Select(placed => placed.Piece.Glyph.Face.FamilyName).Distinct().Single();

        // Japanese comes round a second time to show that a return to an earlier language is drawn
        // anew as well.
        foreach (var (language, family) in new[] { (Language.JPN, "JP"), (Language.CHS, "SC"), (Language.CHT, "TC"), (Language.JPN, "JP") })
        {
            Texts.Language = language;
            Assert.True(screen.Update(), $"{language} is drawn anew");
            Assert.Equal($"Noto Sans CJK {family}", FaceShown());
        }
    }

    [Theory]
    [InlineData("[ENU, FRA, DEU]", 1, Language.FRA)]
    [InlineData("[ENU, FRA, DEU]", -7, Language.DEU)]
    [InlineData("[CHS, JPN]", 1, Language.JPN)]
    [InlineData("[]", 1, Language.ENU)]
    public void SteppingThroughTheLanguagesGoesRound(string languages, int offset, Language expected)
    {
        app.Build($"LanguageController: {{ languages: {languages} }}");
        // The start is English, index 0 of the first list: 0 - 7 wraps round three entries to 2,
        // which is DEU. A list without the current language counts from its first entry, so 1
        // gives JPN, and an empty list returns the current language.
        Assert.Equal(expected, LanguageController.Instance!.GetNextLanguage(offset));
    }

    [Fact]
    public void ThePairSwitchStartsFromItsOwnPreference()
    {
        var pair = app.Build("GameLanguageManager:").Get<GameLanguageManager>()!;
        app.Step();
        // The system language alone would give English here, so CHS shows that the pair switch has
        // set its own choice.
        Assert.Equal(Language.CHS, Texts.Language);
        pair.NextLanguage(pair.currentType);
        pair.NextLanguage(Language.FRA);
        Assert.Equal((Language.ENU, "English", 3), (Texts.Language, pair.currentName, Preferences.Get("Language")));
    }

    [Fact]
    public void TheDebugWindowCanBeDraggedAndSwitchesTheLanguage()
    {
        app.Build("LocalizationDebug:");
        app.Step();
        // The button's place is taken before the drag. It has to move by the same offset as the
        // title, and it must still react to a click there.
        var before = app.PointOf("日语");
        app.Drag("Title", new Vector2(100, -200));
        app.Click("日语");
        Assert.Equal(before + new Vector2(100, -200), app.PointOf("日语"));
        Assert.Equal("Current Language JPN", app.Find<Text>("Label").Value);
    }
}
