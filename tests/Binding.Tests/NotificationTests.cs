/*
 * Pins down which change notifications the bindable types raise, and in what order. Handlers
 * append a short text for each notification to one shared list, which the tests compare with the
 * expected sequence. For collections, Watch attaches the handlers first, and Expect then runs one
 * change at a time against an emptied list.
 */
using System.Collections;
using Velmora.DataBinding;

namespace Velmora.Tests.DataBinding;

public sealed class NotificationTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this starts empty every time.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void OnlyRealChangesAreReported()
    {
        var model = new Model();
        model.PropertyChanged += (_, name) => heard.Add(name ?? "all");
        // Zero is already the value, so this must stay silent.
        model.Number = 0;
        model.Number = 1;
        Assert.False(model.SetProperty(1, 1, _ => heard.Add("same"), "Kept"));
        // The store callback runs before the event, so a handler that reads the property sees the
        // new value: "stored 2" comes before "Kept".
        Assert.True(model.SetProperty(1, 2, value => heard.Add($"stored {value}"), "Kept"));
        // Passes a null name, which the handler above records as "all".
        model.NotifyAllPropertiesChanged();
        Assert.Equal(["Number", "stored 2", "Kept", "all"], heard);
    }

    [Fact]
    public void HandlersMayComeAndGoDuringNestedPasses()
    {
        var model = new Model();
        model.PropertyChanged += Leaving;
        model.PropertyChanged += (_, name) => heard.Add($"second {name}");
        // Setting Number calls Leaving, which sets Flag and so starts a nested pass. There Leaving
        // removes itself and adds the late handler, which still hears Flag. The outer pass then
        // goes on with Number for both remaining handlers.
        model.Number = 1;
        Assert.Equal(["second Flag", "late Flag", "second Number", "late Number"], heard);

        void Leaving(object sender, string? name)
        {
            if (name == "Number")
            {
                model.Flag = true;
                return;
            }

            model.PropertyChanged -= Leaving;
            model.PropertyChanged += (_, changed) => heard.Add($"late {changed}");
        }
    }

    [Fact]
    public void AListReportsTheChangeAndThenItsCount()
    {
        var list = Watch(new ObservableList<string>());
        // Clearing an empty list still reports, unlike the dictionary further down.
        Expect(list.Clear, "Reset +[] -[]", "Count");
        Expect(() => list.AddRange(["d", "c", "b"]), "Add +[d c b] -[]", "Count");
        Expect(() => list.Insert(0, "e"), "Add +[e] -[]", "Count");
        Expect(() => list[1] = "a", "Replace +[a] -[d]", "Count");
        // The list is e a c b here; a sort is one Move that carries all items in their new order.
        Expect(list.Sort, "Move +[a b c e] -[]", "Count");
        Expect(() => list.Remove("x"));
        Expect(() => list.RemoveRange(1, 2), "Remove +[] -[b c]", "Count");
        Expect(() => list.RemoveAt(0), "Remove +[] -[a]", "Count");
        // This silences the collection event only; Count is still announced.
        list.IsNotifying = false;
        Expect(() => list.Add("f"), "Count");
    }

    [Fact]
    public void AnUntypedListRefusesOtherTypes()
    {
        IList list = new ObservableList<string> { "a" };
        // Null is accepted for a reference type, and the result is the index of the new item.
        Assert.Equal(1, list.Add(null));
        Assert.Equal(-1, list.IndexOf(5));
        Assert.Throws<ArgumentException>(() => list.Add(5));
        Assert.Equal("Invalid array type", Assert.Throws<ArgumentException>(() => list.CopyTo(new int[2], 0)).Message);
    }

    [Fact]
    public void ADictionaryReportsItsPropertiesAndThenTheChange()
    {
        string[] properties = ["Count", "Item[]", "Keys", "Values"];
        var map = Watch(new ObservableDictionary<int, string>());
        Expect(map.Clear);
        Expect(() => map[1] = "a", [.. properties, "Add +[[1, a]] -[]"]);
        Expect(() => map[1] = "a");
        Expect(() => map[1] = "b", [.. properties, "Replace +[[1, b]] -[[1, a]]"]);
        // Key 1 is already taken, so the whole range is refused without a report. Key 2 must not
        // slip in either, which the final check for an empty map proves.
        Expect(() => Assert.Throws<ArgumentException>(() => map.AddRange(new Dictionary<int, string> { [2] = "c", [1] = "d" })));
        // A pair is removed only if its value matches too; key 1 holds "b" here.
        Expect(() => map.Remove(KeyValuePair.Create(1, "other")));
        Expect(() => map.Remove(KeyValuePair.Create(1, "b")), [.. properties, "Remove +[] -[[1, b]]"]);
        Assert.Empty(map);
    }

    private static string Join(IList? items) => string.Join(' ', items?.Cast<object>() ?? []);

    private T Watch<T>(T collection) where T : INotifyCollectionChanged, INotifyPropertyChanged
    {
        collection.CollectionChanged += (_, e) => heard.Add($"{e.Action} +[{Join(e.NewItems)}] -[{Join(e.OldItems)}]");
        collection.PropertyChanged += (_, name) => heard.Add(name!);
        return collection;
    }

    /// <summary>
    /// Without reports, the change must be silent.
    /// </summary>
    private void Expect(Action change, params string[] reports)
    {
        heard.Clear();
        change();
        Assert.Equal(reports, heard);
    }
}
