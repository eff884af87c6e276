/*
 * Checks how YAML templates become objects: parameters, edits, references, event calls and the
 * messages for faulty content. The constructor registers two templates, which the tests use by
 * name, copy directly or break on purpose. Probe records what happens to it, so a test can tell a
 * live copy from the sleeping template.
 */
namespace Velmora.Engine.Tests;

public sealed class ContentTests : IDisposable
{
    private readonly TestApp test = new();

    public ContentTests()
    {
        // Uses itself, for the case in which endless nesting must be refused.
        test.AddContent("Prefabs/Loop.yaml", "children: [{ use: Loop }]");
        // Words has a default and size is null, which leaves the font size at its standard 48. In
        // several, the dot means the object that holds the Probe.
        test.AddContent("Prefabs/Card.yaml", """
            params: { words: Hello, size: ~ }
            Probe: { other: Label, several: [Label, .], poked: { on: Label, call: Text.Value, with: poked } }
            children:
              - { name: Label, Text: { value: $words, fontSize: $size, color: coral } }
            """);
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void ATemplateTakesParametersAndEditsAndKeepsItsReferencesToItself()
    {
        test.Build("""
            children:
              - { use: Card }
              - { use: Card, name: Second, with: { words: Bye }, edit: { Label: { Text: { fontSize: 70 } } } }
            """);

        var (first, second) = (test.Find<Text>("Card/Label"), test.Find<Text>("Second/Label"));
        Assert.Equal(("Hello", 48f, "Bye", 70f), (first.Value, first.FontSize, second.Value, second.FontSize));
        Assert.Equal(first.Color, second.Color);
        // The reference must lead to the label in the same copy, not to the one in the first card.
        Assert.Same(second.Owner, test.Find<Probe>("Second").other);
    }

    [Fact]
    public void ACopyPointsIntoItselfAndLeavesTheTemplateAsleep()
    {
        var template = test.App.Content.FindTemplate("Prefabs/Card")!;

        var copy = template.Copy();
        var probe = copy.Get<Probe>()!;
        probe.poked.Invoke();

        // Only the copy reports waking and being enabled; a line from the template would mean that
        // it had come alive.
        Assert.Equal("Card.wake Card.enable", Probe.Take());
        Assert.Equal([copy.Children[0].Transform, copy.Transform], probe.several);
        // The call changed the copy's label, while the template still says Hello.
        Assert.Equal(("poked", "Hello"), (probe.other!.Get<Text>()!.Value, template.GetInChildren<Text>()!.Value));
    }

    [Fact]
    public void AFaultyCallOrListenerOfAnEventEndsAlone()
    {
        // The first call throws because its argument equals throwsOn. The second call and both
        // listeners must still get their turn.
        var probe = test.Build("""
            name: Host
            Probe: { throwsOn: boom, poked: [{ call: Probe.Note, with: boom }, { on: Label, call: Text.Value, with: poked }] }
            children: [{ name: Label, Text: ~ }]
            """).Get<Probe>()!;
        bool heard = false;
        probe.poked.AddListener(() => throw new InvalidOperationException("listener"));
        probe.poked.AddListener(() => heard = true);

        probe.poked.Invoke();

        Assert.Equal(("poked", true), (test.Find<Text>("Label").Value, heard));
        // Each failure is logged with its own exception as the cause, in the order of the calls.
        Assert.Equal(["probe", "listener"], test.Lines.Where(line => line.IsError).Select(line => line.Cause?.Message));
    }

    [Fact]
    public void AFaultWhileMakingASharedInstanceArrivesAsItself() =>
        Assert.Equal("Broken.yaml:1: no", Assert.Throws<ContentException>(Registry.Get<BrokenOnArrival>).Message);

    [Theory]
    [InlineData("Nonsense:", "test.yaml:2: unknown component 'Nonsense'")]
    [InlineData("Probe: { colour: red }", "test.yaml:2: Probe has no field 'colour'")]
    [InlineData("Probe: { other: Nobody }", "test.yaml:2: no object named 'Nobody'")]
    [InlineData("Probe: { poked: { call: Probe.Fly } }", "test.yaml:2: Probe has no 'Fly'")]
    [InlineData("Image: { sprite: nothing }", "test.yaml:2: unknown picture 'nothing'")]
    [InlineData("at: [1, x]", "test.yaml:2: 'x' is not a valid")]
    [InlineData("name: Again", "test.yaml:2: 'name' is given twice")]
    [InlineData("children: [{ use: Card, with: { word: x } }]", "test.yaml:2: unknown key 'word'")]
    [InlineData("use: Loop", "Prefabs/Loop.yaml:1: a template uses itself")]
    [InlineData("at: [1, 2", "test.yaml:")]
    public void AFaultNamesFileAndLine(string line, string message)
    {
        var error = Assert.Throws<ContentException>(() => test.Build($"name: Thing\n{line}"));

        Assert.StartsWith(message, error.Message);
        // A failed build must leave no half-made object in the scene.
        Assert.Empty(test.App.Scene.Roots);
    }

    private sealed class BrokenOnArrival
    {
        private BrokenOnArrival() => throw new ContentException("Broken.yaml:1: no");
    }
}
