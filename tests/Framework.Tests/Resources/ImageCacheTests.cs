/*
 * Checks how LoadImageManager fetches, caches and shows pictures for LoadImageItem components. The
 * constructor puts four files on the test's own web server and builds two items and a manager. A
 * test then sets addresses, steps the app, and reads sprites, request counts and cache files.
 * Widths tell the pictures apart: 4 for the small one, 9 for the large one.
 */
namespace Velmora.Framework.Tests;

public sealed class ImageCacheTests : IDisposable
{
    /// <summary>The start of a PNG that claims 5000 by 5000 pixels.</summary>
    private const string VastPng = "89504E470D0A1A0A0000000D494844520000138800001388010000000075E3BA66"
        + "0000000949444154789C630000000100015EFF7DF9";

    private readonly TestApp app = new();
    private readonly WebServer server = new();
    private readonly LoadImageManager manager;
    private readonly LoadImageItem first;
    private readonly LoadImageItem second;

    public ImageCacheTests()
    {
        server.Files["/small"] = Png(4);
        server.Files["/large"] = Png(9);
        server.Files["/page"] = "<html>"u8.ToArray();
        server.Files["/vast"] = Convert.FromHexString(VastPng);
        app.Build("""
            - { name: First, Image: {}, LoadImageItem: { imageIcon: . } }
            - { name: Second, Image: {}, LoadImageItem: { imageIcon: . } }
            - { name: Manager, LoadImageManager: { holderSprite: Ui/star } }
            """);
        (first, second) = (app.Find<LoadImageItem>("First"), app.Find<LoadImageItem>("Second"));
        manager = LoadImageManager.Instance!;
    }

    /// <summary>
    /// xUnit calls this after each test, so an error the app collected fails a test whose own
    /// asserts passed. The assert stands last so that its failure cannot keep the server or the app
    /// from being disposed.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        app.Dispose();
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// The third row shows that hashing ends at a null character: what follows it leaves the name
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("http://x/a.png", "1891511011")]
    [InlineData("http://x/ab.png", "1454756169")]
    [InlineData("http://x/ab.png\0rest", "1454756169")]
    public void FileNamesAreTheStoredHash(string url, string name) => Assert.Equal(name, LoadImageManager.FileNameOf(url));

    [Fact]
    public void AnAddressIsDownloadedOnceUnlessItsFileIsDamaged()
    {
        // The assignment runs from right to left, so the first item registers first. After one
        // step it shows the placeholder while the second still has no sprite.
        second.ImageUrl = first.ImageUrl = $"{server.Url}/small";
        app.Step();
        Assert.Equal((manager.holderSprite, null), (first.imageIcon!.Sprite, second.imageIcon!.Sprite));
        Finish(2);
        Assert.Equal((4, 4, 1), (WidthOf(first), WidthOf(second), server.Requests.Count));

        string file = Assert.Single(Directory.GetFiles(LoadImageManager.ImageCachePath));
        // A cached file that does not decode has to be fetched again, which makes the second
        // request, and the download must replace it.
        File.WriteAllText(file, "damaged");
        manager.RegisterItem(first);
        Finish(2);
        Assert.Equal((4, 2), (WidthOf(first), server.Requests.Count));
        Assert.NotNull(Sprite.Decode("", File.ReadAllBytes(file)));
    }

    [Theory]
    [InlineData("{0}/missing")]
    [InlineData("{0}/page")]
    [InlineData("{0}/vast")]
    [InlineData("not an address")]
    public void AFailureKeepsThePlaceholderAndCachesNothing(string address)
    {
        first.ImageUrl = string.Format(address, server.Url);
        second.ImageUrl = $"{server.Url}/large";
        // A failed load counts as finished too, so a bad address does not hold up the good one.
        // The one cache file is the large picture's.
        Finish(2);
        Assert.Equal((manager.holderSprite, 9), (first.imageIcon!.Sprite, WidthOf(second)));
        Assert.Single(Directory.GetFiles(LoadImageManager.ImageCachePath));
    }

    [Fact]
    public void AnAddressChangedDuringTheLoadWins()
    {
        first.ImageUrl = $"{server.Url}/small";
        app.Step();
        // The load of the small picture has begun by now, and its result must not end up on the
        // item.
        first.ImageUrl = $"{server.Url}/large";
        Finish(1);
        Assert.Equal(9, WidthOf(first));
    }

    [Fact]
    public void NeitherAnEmptyNorAWithdrawnItemHoldsUpTheRest()
    {
        first.ImageUrl = $"{server.Url}/small";
        app.Step();
        first.ImageUrl = "";
        Assert.Empty(manager.PendingItems);

        // With an empty address the item stays pending instead of finishing, so one finished item
        // is awaited here, not two.
        manager.RegisterItem(first);
        second.ImageUrl = $"{server.Url}/large";
        Finish(1);
        Assert.Equal((manager.holderSprite, 9), (first.imageIcon!.Sprite, WidthOf(second)));
        Assert.Equal([first], manager.PendingItems);
    }

    [Fact]
    public void ALoadGoesOnAfterTheManagerWasHiddenAndItemsOutliveIt()
    {
        first.ImageUrl = $"{server.Url}/small";
        app.Step();
        manager.Owner.SetActive(false);
        manager.Owner.SetActive(true);
        Finish(1);

        manager.Owner.DestroyNow();
        // With the manager destroyed, setting an address must not throw or queue the item on it.
        second.ImageUrl = first.ImageUrl;
        Assert.Empty(manager.PendingItems);
    }

    [Fact]
    public void AnItemMayRegisterBeforeItsManagerWakes()
    {
        var late = app.Build("{ active: false, LoadImageManager: }").Get<LoadImageManager>()!;
        first.loadManager = second.loadManager = late;
        first.ImageUrl = second.ImageUrl = $"{server.Url}/small";
        second.ImageUrl = "";

        // Both items registered while the manager was inactive. The second withdrew before it
        // woke, so its sprite stays null.
        late.Owner.SetActive(true);
        app.StepUntil(() => late.PendingItems.Count == 0);
        Assert.Equal((4, null), (WidthOf(first), second.imageIcon!.Sprite));
    }

    private static byte[] Png(int width)
    {
        using var snapshot = new Snapshot(new Viewport(width, width));
        return snapshot.ToPng();
    }

    private static int WidthOf(LoadImageItem item) => (int)item.imageIcon!.Sprite!.Size.X;

    private void Finish(int items) => app.StepUntil(() => manager.FinishItems.Count == items);
}
