/*
 * Checks when colliders touch and in which order contacts and drops are reported. Toucher sits on
 * the object under test and writes each enter, exit and drop to its own list, which the tests
 * compare after stepping the app or moving the pointer.
 */
namespace Velmora.Engine.Tests;

public sealed class ContactTests : IDisposable
{
    /// <summary>
    /// Near and Other overlap Item from the start, and Far does not. A plain box is 100 wide, so
    /// two of them touch up to a distance of 100.
    /// </summary>
    private const string Row = """
        - { name: Item, HitArea: ~, BoxCollider2D: ~, Toucher: ~ }
        - { name: Far, at: [300, 0], BoxCollider2D: ~ }
        - { name: Near, at: [50, 0], BoxCollider2D: ~ }
        - { name: Other, at: [-50, 0], BoxCollider2D: ~ }
        """;

    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("at: [99, 99], BoxCollider2D: ~", true)]
    [InlineData("at: [101, 0], BoxCollider2D: ~", false)]
    [InlineData("at: [115, 0], rotation: 45, BoxCollider2D: ~", true)]
    [InlineData("at: [95, 95], rotation: 45, BoxCollider2D: ~", false)]
    [InlineData("at: [140, 0], scale: [-2, 1], BoxCollider2D: ~", true)]
    [InlineData("scale: 0, BoxCollider2D: ~", false)]
    [InlineData("at: [90, 0], BoxCollider2D: { scale: 0.5 }", false)]
    [InlineData("at: [300, 0], BoxCollider2D: { size: 10, offset: [-250, 0] }", true)]
    [InlineData("at: [80, 80], CircleCollider2D: ~", true)]
    [InlineData("at: [90, 90], CircleCollider2D: ~", false)]
    [InlineData("CircleCollider2D: { radius: 1 }", true)]
    public void ShapesFollowPositionRotationAndScale(string other, bool touches)
    {
        // The first box spans 50 each way from the centre. Turned by 45 degrees, the other reaches
        // about 70.7 along the axis, so 115 touches (50 + 70.7 = 120.7). A circle at 80, 80 is
        // about 42.4 from the corner at 50, 50, within its radius of 50; at 90, 90 it is 56.6
        // away.
        var item = test.Build($"[{{ BoxCollider2D: ~, Toucher: ~ }}, {{ {other} }}]").Get<Toucher>()!;
        test.Step();
        Assert.Equal(touches ? 1 : 0, item.Heard.Count);
    }

    [Fact]
    public void ExitsComeBeforeEntersAndBothBeforeADrop()
    {
        var item = test.Build(Row).Get<Toucher>()!;
        test.Press(test.PointOf("Item"));
        test.Move(test.PointOf("Far"));
        // Toucher does nothing in OnDrag, so the item has to be moved by hand. Release must bring
        // the contacts up to date before it reports the drop.
        item.Transform.Position = new(300, 0);
        test.Release();
        Assert.Equal(["+Near", "+Other", "-Near", "-Other", "+Far", "drop"], item.Heard);
    }

    [Fact]
    public void AHiddenColliderExitsButADoomedOneIsSilentEvenWithinAStep()
    {
        var item = test.Build(Row).Get<Toucher>()!;
        // Find runs once, here. The enter of Near destroys Other within the same step, before its
        // own contact is reported, so Other must not appear at all.
        item.Entered = test.Find("Other").Destroy;
        test.Step();
        test.Find("Near").SetActive(false);
        test.Step();
        test.Find("Near").SetActive(true);
        test.Step();
        // Hiding gave an exit, but destroying must not, even with a contact open.
        test.Find("Near").Destroy();
        test.Step(2);
        Assert.Equal(["+Near", "-Near", "+Near"], item.Heard);
    }

    [Fact]
    public void AThingMovedToAnotherParentMidDragKeepsTheDragAndItsContacts()
    {
        var item = test.Build(Row).Get<Toucher>()!;
        var shelf = test.Build("{ name: Shelf, at: [-300, 300], rotation: 30 }");
        test.Press(test.PointOf("Item"));
        test.Move(test.PointOf("Item") + new Vector2(20, 0));

        // The shelf is moved and turned, yet the item must keep its contacts: no exit and no
        // second enter before the drop.
        item.Owner.SetParent(shelf);
        test.Step();
        test.Release();

        Assert.Equal(["+Near", "+Other", "drop"], item.Heard);
        Assert.Same(shelf, item.Owner.Parent);
    }

    public sealed class Toucher : Component, IContactHandler, IDragHandler
    {
        public List<string> Heard { get; } = [];

        public Action? Entered { get; set; }

        public void OnContactEnter(Collider2D other)
        {
            Heard.Add($"+{other.Name}");
            // Called after the entry is recorded, so a test can change the scene in the middle of
            // a contact pass.
            Entered?.Invoke();
        }

        public void OnContactExit(Collider2D other) => Heard.Add($"-{other.Name}");

        public void OnBeginDrag(PointerEventData pointer) { }

        public void OnDrag(PointerEventData pointer) { }

        public void OnEndDrag(PointerEventData pointer) => Heard.Add("drop");
    }
}
