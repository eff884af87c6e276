/*
 * Gives the content checks small files with known faults and compares the messages that come back.
 * Most tests add or replace files through a TestApp, wrap its content in BuiltContent and run
 * CheckVerb or ScreenCheck over it. The checks judge the whole content, so a test keeps just the
 * faults that mention its own files. One test inspects this assembly itself, for which
 * PushesNames, Relay, ShowBox and Vanished serve as material.
 */
using Velmora.Brenhold;

namespace Velmora.Tools.Tests;

public sealed class CheckTests
{
    [Fact]
    public void EachFaultIsFoundAndPartsAreJudgedWhereTheyAreUsed()
    {
        using var app = new TestApp();
        app.AddContent("Art/Probe/torn.svg", "<svg");
        // Outside does not exist in Part but does in Whole, which uses it. Neither may be
        // reported, since the name is looked up where the part is used.
        app.AddContent("Prefabs/Probe/Part.yaml", "Button: { face: Outside }");
        app.AddContent("Prefabs/Probe/Whole.yaml", "children: [{ name: Outside }, { use: Probe/Part }]");
        app.AddContent("Prefabs/Probe/Broken.yaml", "Image: { sprite: nowhere }");
        // Tight is inactive and must be judged all the same. In Odd the raw string leaves the
        // escape as it is, and the YAML reader turns it into a character that no font has.
        app.AddContent("Scenes/Probe.yaml", """
            - { name: Tight, active: false, size: 60, Text: { value: Far too long } }
            - { name: Odd, Text: { value: "\U0010FFFD" } }
            """);

        // Collection fixes both the number and the order of the faults, so an extra one for Part
        // or Whole would fail the test.
        Assert.Collection(
            CheckVerb.Faults(new BuiltContent(app.App.Content)).Where(fault => fault.Contains("Probe")),
            fault => Assert.Equal("Prefabs/Probe/Broken.yaml:1: unknown picture 'nowhere'", fault),
            fault => Assert.Contains("torn.svg", fault),
            fault => Assert.Equal("Scenes/Probe.yaml: Tight: \"Far too long\" does not fit", fault),
            fault => Assert.StartsWith("Scenes/Probe.yaml: Odd: no font has", fault));
    }

    [Fact]
    public void ANameThatNoScreenOrBoxHasIsAFault_InContentAndInCode()
    {
        using var app = new TestApp();
        // Away is a declared state, so the splash action that names it is fine and Nowhere is not.
        // Ask is a message box; Home is a panel without messageBox, so Recheck may not name it as
        // one.
        app.AddContent("Scenes/Lost.yaml", """
            - name: Panels
              ScreenManagerEx: { startState: Home, screenStates: { name: Away, panels: Far } }
              MessageBoxManager:
              SplashController: { actions: [{ stringValue: Away }, { stringValue: Nowhere }] }
              children:
                - { name: Home, ScreenPanel: }
                - { name: Far }
                - { name: Ask, ScreenPanel: { messageBox: true } }
                - { name: Check, VerifyGameDoc: { messageBoxName: Ask } }
                - { name: Recheck, VerifyGameDoc: { messageBoxName: Home } }
            """);

        Assert.Equal(
            ["Scenes/Lost.yaml: Panels: no screen state is named 'Nowhere'", "Scenes/Lost.yaml: Panels/Recheck: no message box is named 'Home'"],
            new ScreenCheck().Faults(new BuiltContent(app.App.Content)).Where(fault => fault.Contains("Lost")));
        // The known screens and boxes are passed in, and the faults come in the order of the calls
        // in PushesNames. Home, Away and Ask are known, so the calls with those names must not
        // appear.
        Assert.Equal(
            [
                "CheckTests.PushesNames calls PushState: no screen state is named 'Gone'",
                "CheckTests.PushesNames calls Open: no screen state is named 'Far'",
                "CheckTests.PushesNames calls Open: no message box is named 'Lost'",
                "CheckTests.PushesNames calls PendingOpen: no message box is named 'Late'",
                "CheckTests.PushesNames calls Open: no message box is named 'Vanished'",
                "CheckTests.PushesNames calls Relay: no message box is named 'Hidden'",
            ],
            ScreenCheck.CodeFaults(typeof(CheckTests).Assembly, ["Home", "Away"], ["Ask"])
                .Where(fault => fault.StartsWith("CheckTests.", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Must stay a readonly field: a const would be compiled into the call as a literal, and the
    /// case of a name read from a field would be lost.
    /// </summary>
    private static readonly string Vanished = "Vanished";

    /// <summary>
    /// Never called; the check reads its compiled body. Its name, the names of the methods it calls
    /// and their order all show up in the expected faults, so the two must be changed together.
    /// </summary>
    private static void PushesNames(MessageBoxArgs args)
    {
        ScreenManagerEx.Instance?.PushState("Home");
        ScreenManagerEx.Instance?.PushState("Gone");
        ScreenManagerEx.Instance?.ChangeState("Away");
        // This Open takes a screen, unlike the message box manager's method of the same name, so
        // Far is judged against the screen states.
        MenuActions.Open("Far", "button_far");
        MessageBoxManager.Instance?.Open("Ask");
        MessageBoxManager.Instance?.Open("Lost", args);
        MessageBoxManager.Instance?.PendingOpen("Late", null, priority: 2);
        MessageBoxManager.Instance?.Open(Vanished);
        Relay("Ask");
        // The fault is reported for this call, where the text stands, and not for the Open deep
        // inside ShowBox.
        Relay("Hidden");
    }

    /// <summary>A wrapper of a wrapper, whose callers' texts are judged as those given to the call that it makes.</summary>
    private static void Relay(string box) => new CheckTests().ShowBox(box, null);

    /// <summary>An instance's, whose first argument is the instance.</summary>
    private void ShowBox(string name, MessageBoxArgs? args) => MessageBoxManager.Instance?.Open(name, args);

    [Fact]
    public void ALevelRowWithoutItsRecordOrItsKeysIsAFault()
    {
        using var app = new TestApp();
        // The first row is complete and must give no fault. The second has LevelID 7 but
        // LevelIndex 2, and the player's records are 1 and 2: a check that looked up the index
        // would find a record and miss the fault. Of its keys, 'a' exists while 'd' and 'e' do
        // not.
        app.AddContent("Data/Common/Level.json", """
            { "LevelList": [
              { "LevelID": 1, "LevelIndex": 1, "LevelFormet": "Whole", "title": "a", "tips": "b", "successTips": "c" },
              { "LevelID": 7, "LevelIndex": 2, "LevelFormet": "Lost", "title": "a", "tips": "d", "successTips": "e" }
            ] }
            """);
        app.AddContent("Data/Local/NewUserData.json", """
            {
              "player": {}, "inventory": {}, "version": {},
              "state": { "LevelChapterStates": { "1": { "LevelChapterID": 1 }, "2": { "LevelChapterID": 2 } } }
            }
            """);
        app.AddContent("Data/Client/Languages_Key.json", """
            { "Keys": [{ "id": 3, "key": "a" }, { "id": 4, "key": "b" }, { "id": 5, "key": "c" }] }
            """);

        Assert.Equal(
            [
                "Data/Common/Level.json: level 2 Lost: Data/Local/NewUserData.json has no record 7, so a new player finds it locked",
                "Data/Common/Level.json: level 2 Lost: Data/Client/Languages_Key.json has no 'd', 'e'",
            ],
            CheckVerb.Faults(new BuiltContent(app.App.Content)).Where(fault => fault.StartsWith("Data/", StringComparison.Ordinal)));
    }

    /// <summary>A copy of a shipped table with one text in it changed, as a maintainer might leave it.</summary>
    [Theory]
    [InlineData("Client/Languages_Key", "\"Character_Payment_Diamond\"},", "\"Character_Payment_Diamond\"},\n{\"id\": 407, \"key\": \"game_405\"},",
        "Data/Client/Languages_Key.json: id 407 is given to 'Character_Payment_Diamond', 'game_405'")]
    [InlineData("Client/Languages_Key", "\"Character_Payment_Diamond\"},", "\"Character_Payment_Diamond\"},\n{\"id\": 951, \"key\": \"Character_Payment_Diamond\"},",
        "Data/Client/Languages_Key.json: 'Character_Payment_Diamond' has ids 407, 951")]
    [InlineData("Client/Languages_Key", "407, \"key\": \"Character_Payment_Diamond\"", "950, \"key\": \"Character_Payment_Diamond\"",
        "TranslationID.Character_Payment_Diamond is 407, but Data/Client/Languages_Key.json gives 'Character_Payment_Diamond' id 950")]
    [InlineData("Client/Languages_Key", "\"Character_Payment_Diamond\"", "\"game_405\"",
        "TranslationID.Character_Payment_Diamond is 407, which Data/Client/Languages_Key.json gives to 'game_405'")]
    [InlineData("Client/Languages_ENU", "can’t be saved and", "can’t be saved\nand",
        "Data/Client/Languages_ENU.json:233: not strict JSON: '0x0A' is invalid within a JSON string.")]
    [InlineData("Common/Level", "\"successTips\": \"game_3\" }", "\"successTips\": \"game_3\", }",
        "Data/Common/Level.json:3: not strict JSON: ")]
    public void ATableThatTheGameReadsButAToolWouldNotOrWhoseKeysCollideIsAFault(string table, string text, string edited, string fault)
    {
        // The first four rows upset the link between keys and ids: two keys on id 407, one key on
        // ids 407 and 951, a key moved to 950, and id 407 given to another key. The last two put a
        // bare line break into a string and a comma before a closing brace, which strict JSON
        // forbids.
        using var app = new TestApp();
        string file = $"{DataManager.BaseDirectory}/{table}.json";
        string shipped = File.ReadAllText(Path.Combine(ContentStore.FindShippedFolder(), file));
        // Without this, a shipped table whose wording has changed would be left unedited by
        // Replace, and the test would fail for no visible reason.
        Assert.Contains(text, shipped);
        app.AddContent(file, shipped.Replace(text, edited, StringComparison.Ordinal));

        var faults = CheckVerb.Faults(new BuiltContent(app.App.Content))
            .Where(line => line.StartsWith("Data/", StringComparison.Ordinal) || line.StartsWith("TranslationID", StringComparison.Ordinal));
        // One edit must give exactly one fault. Just the start is compared, since a row may leave
        // out the parser's own wording.
        Assert.StartsWith(fault, Assert.Single(faults));
    }

    /// <summary>
    /// A key that is gone from the key table is a fault of that table, so the tour of the first
    /// level in ENU must not report it again as a missing text.
    /// </summary>
    [Fact]
    public void ALevelsKeysMissingFromTheKeyTableAreNotAlsoMissingTextsInEachLanguage()
    {
        using var content = new TemporaryFolder("brenhold-keys-");
        string keys = Path.Combine(content.Path, "Data", "Client", "Languages_Key.json");
        Directory.CreateDirectory(Path.GetDirectoryName(keys)!);
        string shipped = Path.Combine(ContentStore.FindShippedFolder(), "Data", "Client", "Languages_Key.json");
        // Relies on the table having one key to a line. The quotes in the search keep keys such as
        // game_10 from being dropped along with game_1.
        File.WriteAllLines(keys, File.ReadAllLines(shipped).Where(line => !line.Contains("\"game_1\"", StringComparison.Ordinal)));

        Assert.Empty(TourCheck.Faults("ENU", 1, [content.Path]));
    }

    [Fact]
    public void AnIdeographFromAnotherLanguagesFaceIsAFault()
    {
        using var app = new TestApp();
        // Both texts are the same and have ample room, so the font named in Borrowed is the one
        // thing that can be at fault.
        app.AddContent("Scenes/Probe.yaml", """
            - { name: Own, size: [600, 200], Text: { value: 今日は冷たい } }
            - { name: Borrowed, size: [600, 200], Text: { value: 今日は冷たい, font: Noto Sans CJK SC } }
            """);
        // The language decides which face the ideographs should come from, so it must be set
        // before the check runs.
        Fonts.Language = "ja-JP";

        Assert.Equal(
            ["Scenes/Probe.yaml: Borrowed: '今日は冷たい' would be drawn from Noto Sans CJK SC, not Noto Sans CJK JP"],
            CheckVerb.Faults(new BuiltContent(app.App.Content)).Where(fault => fault.Contains("Probe")));
    }

    /// <summary>
    /// A null fault means that none is expected. A reason may be neither empty nor long, and
    /// silence is refused when the object itself answers, as Bell does, or when something inside it
    /// does, as Hut does inside Hill.
    /// </summary>
    [Theory]
    [InlineData("{ name: Sky, silent: the sky, Box: { color: sky } }", null)]
    [InlineData("{ name: Sky, silent: \"\", Box: { color: sky } }", "Sky: silent needs a short reason")]
    [InlineData("{ name: Sky, silent: the sky that is far too blue to be touched by anyone, Box: { color: sky } }", "Sky: silent needs")]
    [InlineData("{ use: Level/Prop, name: Bell, silent: a bell, with: { sprite: Cast/owl } }", "Bell: silent, but Bell answers")]
    [InlineData("{ name: Hill, silent: a hill, children: [{ use: Level/Touch, name: Hut, with: { sprite: Cast/owl } }] }", "Hill: silent, but Hut answers")]
    public void SilentSceneryGivesAShortReasonAndAnswersNothing(string yaml, string? fault)
    {
        using var app = new TestApp();
        app.AddContent("Prefabs/Probe/Scenery.yaml", $"children: [{yaml}]");

        string[] found = [.. CheckVerb.Faults(new BuiltContent(app.App.Content)).Where(line => line.Contains("Probe"))];

        if (fault is null)
        {
            Assert.Empty(found);
        }
        else
        {
            // Each bad row must give a single fault, so a silent parent and its answering child
            // are not reported twice.
            Assert.Contains(fault, Assert.Single(found));
        }
    }
}
