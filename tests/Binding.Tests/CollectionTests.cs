/*
 * Checks that lists on screen follow the collections of a view model, both with one view for each
 * item and with a virtual list that creates only the visible rows. The tests share the list items,
 * which the constructor puts into Model.Anything, and a row template that shows an item's Number.
 * Expect makes a change, steps a frame and compares the numbers shown, so expected strings such as
 * "3 1" are the active rows in child order.
 */
using Velmora.DataBinding;

namespace Velmora.Tests.DataBinding;

public sealed class CollectionTests : ScreenTest
{
    /// <summary>
    /// The rows ask for a pool, but use one only if the test also puts Pool on the screen.
    /// </summary>
    private const string Rows =
        "- name: List\n  CollectionBinder:\n"
        + "    { collectionPath: Anything, collectionViewPath: Other, viewTemplate: Prefabs/Row, usePool: true }\n";

    private const string Pool =
        "- { name: Pool, ViewPoolManager: { pools: . }, ViewPool: { itemFormet: Prefabs/Row, preloadCount: 1, poolCapacity: 2 } }\n";

    private readonly ObservableList<Model> items = [];

    public CollectionTests()
    {
        // The template has to exist before a screen that names it is shown.
        App.AddContent("Prefabs/Row.yaml", "{ DataContext: {}, Text: {}, TextBinder: { path: Number } }");
        Model.Anything = items;
    }

    [Theory]
    [InlineData("")]
    [InlineData(Pool)]
    public void ViewsFollowTheCollection(string pool)
    {
        items.AddRange([Item(3), Item(1)]);
        Show(pool + Rows);
        Expect("3 1", () => { });
        // A new view goes to the end although its item was inserted at index 0. Only the sort in
        // the next step puts the views in order.
        Expect("3 1 2", () => items.Insert(0, Item(2)));
        Expect("1 2 3", () => items.Sort((a, b) => a.Number - b.Number));
        Expect("1 9 3", () => items[1] = Item(9));
        // The same object is now in the list twice, but keeps its single view.
        Expect("1 9 3", () => items.Add(items[0]));
        // The first of the two entries goes, and the view stays because the object is still at the
        // end. Removing that entry as well takes the view away.
        Expect("1 9 3", () => items.RemoveAt(0));
        Expect("9 3", () => items.RemoveAt(2));
        Expect("9 3", items.NotifyCollectionReset);
        Expect("7", () => Model.Anything = new List<Model> { Item(7) });
        // The collection was replaced above, so a change to the old list must no longer show.
        Expect("7", () => items.Add(Item(4)));
        Expect("", () => BindUtility.RemoveSource(Model));
    }

    [Fact]
    public void ThePoolReusesViewsUpToItsCapacity()
    {
        items.AddRange([Item(1), Item(2), Item(3)]);
        Show(Pool + Rows);
        // The views are copied out first because clearing the list empties the parent. With a
        // capacity of 2, the pool keeps the first two and the third is destroyed.
        SceneObject[] views = [.. App.Find("List").Children];
        Expect("", items.Clear);
        Assert.Equal([false, false, true], views.Select(view => view.IsDestroyed));
        Expect("5", () => items.Add(Item(5)));
        Assert.Same(views[0], App.Find("List").Children[0]);
    }

    [Fact]
    public void TheViewModelFiltersAndSortsThroughTheCollectionView()
    {
        items.AddRange([Item(1), Item(2), Item(3)]);
        Show(Rows);
        var view = Assert.IsType<CollectionView>(Model.Other);
        view.Filter = item => ((Model)item).Number != 2;
        view.Sort = (a, b) => ((Model)b).Number - ((Model)a).Number;
        Expect("4 3 1", () => items.Add(Item(4)));
        Assert.Equal(3, view.Count);
        // Indexes count the sorted list before filtering: in the order 4 3 2 1 the hidden item 2
        // still takes place 2, so item 1 gets 3.
        Assert.Equal([3, 2, 1, 0], items.Select(item => item.Index));

        App.Find("List").DestroyNow();
        Assert.Null(Model.Other);
    }

    /// <summary>
    /// Rows of 50 in a view of 300 give six that fit and one spare, hence 0 to 6. A drag of 120
    /// passes two whole rows, so 2 to 8 remain. The centre of row 2 lies at 2 * 50 + 25 = 125 along
    /// the list and at 150, half the view, across it.
    /// </summary>
    [Theory]
    [InlineData("Vertical", 0, 120, 150, -125)]
    [InlineData("Horizontal", -120, 0, 125, 150)]
    public void AVirtualListKeepsOnlyItsVisibleViews(string axis, float dragX, float dragY, float rowX, float rowY)
    {
        items.AddRange(Enumerable.Range(0, 10_000).Select(Item));
        ShowVirtualList(axis);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], VisibleRows());
        var staying = App.Find("Row 2");

        // The distance is given in world units, and the difference of two converted points turns
        // it into a screen distance.
        App.Drag("View", Screen.FromWorld(new Vector2(dragX, dragY)) - Screen.FromWorld(Vector2.Zero));
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], VisibleRows());
        Assert.Same(staying, App.Find("Row 2"));
        Assert.Equal(new Vector2(rowX, rowY), staying.Transform.AnchoredPosition);
        Assert.Equal(7, App.Find("Content").Children.Count);
    }

    [Fact]
    public void AVirtualListFollowsAShrinkingOrReplacedList()
    {
        items.AddRange(Enumerable.Range(0, 100).Select(Item));
        ShowVirtualList("Vertical");
        App.Find<ScrollRect>("View").NormalizedPosition = Vector2.Zero;
        App.Step();
        items.RemoveRange(10, 90);
        App.Step();
        // Ten rows are 500 long in a view of 300, so the scroll position falls back to 200 and the
        // first visible row is 4.
        Assert.Equal([4, 5, 6, 7, 8, 9], VisibleRows());

        Model.Anything = "no list";
        Assert.Empty(VisibleRows());
        Model.Anything = new[] { Item(42) };
        App.Step();
        Assert.Equal([42], VisibleRows());

        // The rows are emptied before the source is removed, so any row seen at the end could only
        // come from a list that was still being followed.
        Model.Anything = "no list";
        BindUtility.RemoveSource(Model);
        Model.Anything = items;
        Assert.Empty(VisibleRows());
    }

    [Fact]
    public void AVirtualListTakesAChangeWithoutANameForItsOwn()
    {
        Model.Unreported = items;
        ShowVirtualList("Vertical", nameof(Model.Unreported));

        // Setting Unreported raises no notice of its own, so the list learns of it only through
        // the notice without a name.
        Model.Unreported = new[] { Item(7) };
        Model.NotifyAllPropertiesChanged();
        App.Step();

        Assert.Equal([7], VisibleRows());
    }

    private static Model Item(int number) => new() { Number = number };

    private void Expect(string shown, Action change)
    {
        change();
        App.Step();
        Assert.Equal(shown, ActiveChildrenOf("List"));
    }

    private void ShowVirtualList(string axis, string path = nameof(Model.Anything))
    {
        Show($$"""
            - name: View
              size: 300
              HitArea:
              ScrollRect: { content: Content, horizontal: true, inertia: false }
              ListDynamicBinder: { path: {{path}}, itemFormet: Prefabs/Row, itemSize: 50, viewType: {{axis}} }
              children: { name: Content }
            """);
        App.Step();
    }

    /// <summary>
    /// Numbers are sorted because reused views need not stand in row order among the children.
    /// </summary>
    private int[] VisibleRows() =>
        [.. ActiveChildrenOf("Content").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Order()];
}
