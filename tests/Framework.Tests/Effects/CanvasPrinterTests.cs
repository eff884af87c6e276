using Test;

namespace Velmora.Framework.Tests;

public sealed class CanvasPrinterTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly List<string> events = [];

    public CanvasPrinterTests()
    {
        app.AddContent("Prefabs/Dot.yaml", "{ active: false, Box: {} }");
        app.AddContent("Maps/Long.yaml", """
            width: 2000
            height: 300
            sectionWidth: 500
            nodeList:
              - { index: 9, formet: Prefabs/Dot, anchoredPosition: [100, 0], sizeDelta: 80, eulerAngle: [0, 0, 45] }
              - { index: 1, formet: Prefabs/Dot, anchoredPosition: [500, 0], sizeDelta: 80 }
              - { index: 2, formet: Prefabs/Dot, anchoredPosition: [1800, 0], sizeDelta: 60 }
            sectionList: [{ nodeIndexList: [0, 1] }, { nodeIndexList: [1] }, {}, { nodeIndexList: [2] }]
            """);
    }

    private SceneObject Content => app.Find("Content");

    public void Dispose()
    {
        app.Dispose();
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void OnlyNodesInViewExistAndTheirInstancesAreReused()
    {
        var printer = Build("Maps/Long");
        printer.Rebuild();
        app.Step();
        Assert.Empty(events);
        app.Step();
        Assert.Equal(["+9", "+1"], events);
        Assert.Equal(
            [(500f, 0f), (100f, 45f)],
            Content.Children.Select(dot => (dot.Transform.AnchoredPosition.X, dot.Transform.Rotation)));

        Assert.Empty(ScrollTo(200));
        Assert.Equal(["-9"], ScrollTo(550));
        Assert.Equal(["-1"], ScrollTo(1050));
        Assert.Equal(["+2"], ScrollTo(1600));
        Assert.Equal([(true, 60f), (false, 80f)], Content.Children.Select(dot => (dot.Active, dot.Transform.Size.X)));

        printer.Remove();
        app.Step();
        Assert.Empty(Content.Children);
    }

    [Theory]
    [InlineData("Maps/Long", -9000, "+2")]
    [InlineData("Maps/Long", 9000, "+9 +1")]
    [InlineData("{ width: 100 }", 0, "")]
    public void AViewBeyondTheEndsTakesTheNearestSection(string data, float x, string created)
    {
        Build(data).ResetContentPos(new Vector2(x, 0));
        app.Step(2);
        Assert.Equal(created, string.Join(' ', events));
    }

    [Fact]
    public void APrinterRemovedBeforeItIsReadyPrintsNothing()
    {
        var printer = Build("Maps/Long");
        printer.Rebuild();
        app.Step();
        printer.Remove();
        app.Step(2);
        Assert.Empty(Content.Children);
    }

    [Fact]
    public void ASectionThatListsAMissingNodeIsAContentError() => Assert.Contains(
        "(Section: 4) lists a node",
        Assert.Throws<ContentException>(() => Build("{ sectionWidth: 1, sectionList: [{ index: 4, nodeIndexList: 0 }] }")).Message);

    [Fact]
    public void MetadataKeepsTheClassOfItsData()
    {
        string json = app.Build("NodeMetadata: { type: Line, linelData: { index: 7 } }").Get<INodeMetadata>()!.GetJson();
        var read = JsonExtension.FromJsonWithTypeName<NodeMetadata.Metadata>(json)!;
        Assert.Equal(7, Assert.IsType<NodeMetadata.LevelData>(read.data).index);
    }

    private CanvasPrinter Build(string data)
    {
        var printer = app.Build($$"""
            size: [400, 300]
            ScrollRect: { content: Content, horizontal: true, vertical: false }
            CanvasPrinter: { data: {{data}} }
            children: [{ name: Content, anchor: left, pivot: [0, 0.5] }]
            """).Get<CanvasPrinter>()!;
        printer.ObjectCreated += made => events.Add($"+{made.Node.index}");
        printer.ObjectDestroyed += gone => events.Add($"-{gone.Node.index}");
        return printer;
    }

    private List<string> ScrollTo(float x)
    {
        events.Clear();
        Content.GetInParents<ScrollRect>()!.Scrolled = new Vector2(x, 0);
        app.Step();
        return events;
    }
}
