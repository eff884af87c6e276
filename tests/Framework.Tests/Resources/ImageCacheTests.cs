namespace Velmora.Framework.Tests;

public sealed class ImageCacheTests : IDisposable
{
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
        app.Build("""
            - { name: First, Image: {}, LoadImageItem: { imageIcon: . } }
            - { name: Second, Image: {}, LoadImageItem: { imageIcon: . } }
            - { name: Manager, LoadImageManager: { holderSprite: Ui/star } }
            """);
        (first, second) = (app.Find<LoadImageItem>("First"), app.Find<LoadImageItem>("Second"));
        manager = LoadImageManager.Instance!;
    }

    public void Dispose()
    {
        server.Dispose();
        app.Dispose();
        Assert.Empty(app.Errors);
    }

    [Theory]
    [InlineData("http://x/a.png", "1891511011")]
    [InlineData("http://x/ab.png", "1454756169")]
    [InlineData("http://x/ab.png\0rest", "1454756169")]
    public void FileNamesAreTheStoredHash(string url, string name) => Assert.Equal(name, LoadImageManager.FileNameOf(url));

    [Fact]
    public void AnAddressIsDownloadedOnceUnlessItsFileIsDamaged()
    {
        second.ImageUrl = first.ImageUrl = $"{server.Url}/small";
        app.Step();
        Assert.Equal((manager.holderSprite, null), (first.imageIcon!.Sprite, second.imageIcon!.Sprite));
        Finish(2);
        Assert.Equal((4, 4, 1), (WidthOf(first), WidthOf(second), server.Requests.Count));

        string file = Assert.Single(Directory.GetFiles(LoadImageManager.ImageCachePath));
        File.WriteAllText(file, "damaged");
        manager.RegisterItem(first);
        Finish(2);
        Assert.Equal((4, 2), (WidthOf(first), server.Requests.Count));
        Assert.NotNull(Sprite.Decode("", File.ReadAllBytes(file)));
    }

    [Theory]
    [InlineData("{0}/missing")]
    [InlineData("{0}/page")]
    [InlineData("not an address")]
    public void AFailureKeepsThePlaceholderAndCachesNothing(string address)
    {
        first.ImageUrl = string.Format(address, server.Url);
        second.ImageUrl = $"{server.Url}/large";
        Finish(2);
        Assert.Equal((manager.holderSprite, 9), (first.imageIcon!.Sprite, WidthOf(second)));
        Assert.Single(Directory.GetFiles(LoadImageManager.ImageCachePath));
    }

    [Fact]
    public void AnAddressChangedDuringTheLoadWins()
    {
        first.ImageUrl = $"{server.Url}/small";
        app.Step();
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
        second.ImageUrl = first.ImageUrl;
        Assert.Empty(manager.PendingItems);
    }

    private static byte[] Png(int width)
    {
        using var snapshot = new Snapshot(new Viewport(width, width));
        return snapshot.ToPng();
    }

    private static int WidthOf(LoadImageItem item) => (int)item.imageIcon!.Sprite!.Size.X;

    private void Finish(int items) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            app.Step();
            return manager.FinishItems.Count == items;
        },
        TimeSpan.FromMinutes(1)));
}
