using Velmora.Brenhold;

namespace Velmora.Tools.Tests;

public sealed class CheckTests
{
    [Fact]
    public void EachFaultIsFoundAndPartsAreJudgedWhereTheyAreUsed()
    {
        using var app = new TestApp();
        app.AddContent("Art/Probe/torn.svg", "<svg");
        app.AddContent("Prefabs/Probe/Part.yaml", "Button: { face: Outside }");
        app.AddContent("Prefabs/Probe/Whole.yaml", "children: [{ name: Outside }, { use: Probe/Part }]");
        app.AddContent("Prefabs/Probe/Broken.yaml", "Image: { sprite: nowhere }");
        app.AddContent("Scenes/Probe.yaml", """
            - { name: Tight, active: false, size: 60, Text: { value: Far too long } }
            - { name: Odd, Text: { value: "\U0010FFFD" } }
            """);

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
        Assert.Equal(
            ["CheckTests.PushesNames calls PushState: no screen state is named 'Gone'", "CheckTests.PushesNames calls Open: no screen state is named 'Far'"],
            ScreenCheck.CodeFaults(typeof(CheckTests).Assembly, ["Home", "Away"]).Where(fault => fault.StartsWith("CheckTests.", StringComparison.Ordinal)));
    }

    private static void PushesNames()
    {
        ScreenManagerEx.Instance?.PushState("Home");
        ScreenManagerEx.Instance?.PushState("Gone");
        ScreenManagerEx.Instance?.ChangeState("Away");
        MenuActions.Open("Far", "button_far");
    }

    [Fact]
    public void AnIdeographFromAnotherLanguagesFaceIsAFault()
    {
        using var app = new TestApp();
        app.AddContent("Scenes/Probe.yaml", """
            - { name: Own, size: [600, 200], Text: { value: 今日は冷たい } }
            - { name: Borrowed, size: [600, 200], Text: { value: 今日は冷たい, font: Noto Sans CJK SC } }
            """);
        Fonts.Language = "ja-JP";

        Assert.Equal(
            ["Scenes/Probe.yaml: Borrowed: '今日は冷たい' would be drawn from Noto Sans CJK SC, not Noto Sans CJK JP"],
            CheckVerb.Faults(new BuiltContent(app.App.Content)).Where(fault => fault.Contains("Probe")));
    }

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
            Assert.Contains(fault, Assert.Single(found));
        }
    }
}
