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
