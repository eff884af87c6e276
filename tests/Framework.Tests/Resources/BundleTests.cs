/*
 * Checks how content bundles are loaded, shared and dropped through the resource manager, and what
 * they may contain. The helpers write a zip file for a bundle and register it with its
 * dependencies, which has to happen before a resource in it is requested. Loading takes a
 * reference and unloading gives it back; an idle bundle stays loaded until time, crowding or a
 * sweep removes it, which the tests observe by listing the loaded ids.
 */
using Velmora.GameResource;

namespace Velmora.Framework.Tests;

public sealed class BundleTests : IDisposable
{
    private readonly TestApp test = new();

    private static ContentBundleManager Bundles => ContentBundleManager.Instance;

    public void Dispose() => test.Dispose();

    [Fact]
    public void ATemplateIsDrawnWithThePictureOfItsDependencyEvenAfterBothAreUnloaded()
    {
        Write(new BundleState(1, export: true), Zip.Of(("Art/tile.svg", Svg("<rect width='10' height='10' fill='#00f'/>"))));
        Write(new BundleState(2), Zip.Of(("Prefabs/Tile.yaml", "{ size: 400, Image: { sprite: tile } }")), 1);
        ResourceMainfest.AddResource("Things/Tile", "Prefabs/Tile", 2);

        // Case and the kind of slash do not matter in a resource path.
        var handle = ResourceManager.SpawnAsync("things\\tile");
        test.StepUntil(() => handle.isDone);
        ResourceManager.UnloadUnusedAssets();
        // The sweep spares both bundles while what was spawned is in use, but ClearAssets drops
        // them regardless; the object still draws its picture afterwards.
        Assert.Equal([1, 2], Loaded());

        ResourceManager.ClearAssets();
        Assert.Empty(Loaded());
        Assert.Equal(Color.FromBytes(0, 0, 255), ColorInTheMiddle());
    }

    [Fact]
    public void TextsSoundsAndPicturesLoadButBuiltInContentDoesNotPassForTheBundlesOwn()
    {
        var bundle = ContentBundle.LoadFromMemory("mixed", Zip.Of(
            ("Data/Note.json", "\uFEFF{}"),
            ("Audio/beep.wav", File.ReadAllBytes(test.App.Content.FindFile("Audio/click.wav")!)),
            ("Art/owl.png", test.App.Content.FindSprite("Cast/owl")!.ToPng()),
            ("Prefabs/Broken.yaml", "Nonsense: {}")))!;

        // The byte order mark at the start of the entry must not reach the text.
        Assert.Equal("{}", ((TextResource)bundle.LoadAsset("Data/Note", typeof(TextResource))!).Text);
        Assert.True(bundle.LoadAsset("Audio/beep", typeof(AudioClip)) is AudioClip { Length: > 0 });
        Assert.True(bundle.LoadAsset("Art/owl", typeof(object)) is Sprite { Size.X: > 0 });
        Assert.Null(bundle.LoadAsset("Data/Note", typeof(Sprite)));
        // The owl exists in the built-in content as Cast/owl, but the bundle must answer from its
        // own entries.
        Assert.Null(bundle.LoadAsset("Art/Cast/owl", typeof(Sprite)));
        Assert.Null(bundle.LoadAsset("Prefabs/Broken", typeof(SceneObject)));
        // The broken template is logged with its file and line; the wrong type and the missing
        // entry add no error.
        Assert.Contains("Prefabs/Broken.yaml:1", Assert.Single(test.Errors));
    }

    /// <summary>
    /// One bad path refuses the whole bundle, the harmless Data/Fine.txt included.
    /// </summary>
    [Theory]
    [InlineData("../Player.json")]
    [InlineData("Art\\..\\..\\x.png")]
    [InlineData("/etc/x.txt")]
    [InlineData("C:/x.txt")]
    public void ABundleWithAnEntryOutsideItIsRefused(string entry) =>
        Assert.Null(ContentBundle.LoadFromMemory("bad", Zip.Of(("Data/Fine.txt", "fine"), (entry, "x"))));

    [Fact]
    public void BundledContentReachesNeitherOtherFilesNorTheNetwork()
    {
        using var server = new WebServer();
        byte[] png = server.Files["/owl.png"] = test.App.Content.FindSprite("Cast/owl")!.ToPng();
        test.AddContent("Art/any.txt", "");
        File.WriteAllBytes(Path.Combine(Device.DataFolder, "private.png"), png);
        var bundle = ContentBundle.LoadFromMemory("nosy", Zip.Of(
            ("Prefabs/Nosy.yaml", "Image: { sprite: ../../data/private }"),
            ("Art/nosy.svg", Svg($"<image width='10' height='10' href='{server.Url}/owl.png'/>"))))!;

        Assert.Null(bundle.LoadAsset("Prefabs/Nosy", typeof(SceneObject)));
        ((Sprite)bundle.LoadAsset("Art/nosy", typeof(Sprite))!).ToPng();
        // Rendering to PNG would have fetched the linked picture by now, so an empty list shows
        // that the link was not followed.
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void ADamagedBundleFallsBackToTheBuiltInResourceAndIsReleased()
    {
        test.AddContent("Text1.txt", "built in");
        ulong hash = ResourceManager.PathToHash("Text1");
        Write(new BundleState(1), "not a zip"u8.ToArray());
        ResourceMainfest.AddResource("Text1", "Text", 1);

        // This load is still pending when the immediate one runs; both meet the damaged file and
        // must end in the built-in text.
        var handle = ResourceManager.LoadAsync<TextResource>(hash);
        Assert.Equal("built in", ResourceManager.Load<TextResource>(hash)!.Text);
        test.Step(2);

        Assert.Equal("built in", ((TextResource)handle.asset!).Text);
        // A failed load has to give its reference back, or the bundle would never count as idle.
        Assert.True(Bundles.Find(1)!.IsRefZero());
    }

    [Fact]
    public void IdleBundlesGoAfterTenSecondsOneAFrameUnlessHeldPreloadedOrPinned()
    {
        AddText(new BundleState(1));
        AddText(new BundleState(2));
        AddText(new BundleState(3));
        AddText(new BundleState(4, canunload: false));
        AddText(new BundleState(5, preload: true));
        Enumerable.Range(1, 5).ToList().ForEach(Touch);
        // Holds bundle 3 again, so it is not idle; 4 may not be unloaded and 5 is preloaded, which
        // leaves 1 and 2 to go.
        ResourceManager.LoadContentBundle("Text3");

        test.Clock.Advance(TimeSpan.FromSeconds(10));
        test.App.Frame();
        // The frame at ten seconds drops nothing and the next step drops bundle 1 alone, leaving 2
        // for a later frame.
        Assert.Equal([1, 2, 3, 4, 5], Loaded());
        test.Step();
        Assert.Equal([2, 3, 4, 5], Loaded());
        test.Wait(11);
        Assert.Equal([3, 4, 5], Loaded());

        // A reload overrides both the hold on 3 and the canunload flag of 4.
        ResourceManager.ReloadContentBundle();
        Assert.Equal([5], Loaded());
    }

    [Fact]
    public void TheTwentyFirstIdleBundlePushesOutTheOldest()
    {
        // The loop advances no clock, so it is the limit of 20 idle bundles that removes the
        // first.
        for (int id = 1; id <= 21; id++)
        {
            AddText(new BundleState(id));
            Touch(id);
        }

        Assert.Equal(Enumerable.Range(2, 20), Loaded());
    }

    [Fact]
    public void OnlyDirectDependenciesLoadAndTheyStayUntilASweep()
    {
        AddText(new BundleState(1));
        AddText(new BundleState(2), 1);
        AddText(new BundleState(3), 2);

        Touch(3);
        // Bundle 3 needs 2 and 2 needs 1, but loading 3 does not follow the chain as far as 1.
        Assert.Equal([2, 3], Loaded());
        test.Wait(11);
        // Idle time drops 3 but not 2, which came in as a dependency and waits for the sweep.
        Assert.Equal([2], Loaded());
        ResourceManager.UnloadUnusedAssets();
        Assert.Empty(Loaded());
    }

    private static string Svg(string body) => $"<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'>{body}</svg>";

    /// <summary>
    /// Looks at ids 1 to 30, so a test with higher ids has to widen the range.
    /// </summary>
    private static int[] Loaded() => [.. Enumerable.Range(1, 30).Where(id => Bundles.Find(id)?.GetContentBundle()?.IsLoaded == true)];

    private static Color ColorInTheMiddle()
    {
        using var snapshot = new Snapshot(new Viewport(108, 192));
        snapshot.Update();
        return snapshot.ColorAt(Vector2.Zero);
    }

    /// <summary>
    /// Leaves the bundle loaded but idle, by taking a reference and returning it at once.
    /// </summary>
    private static void Touch(int id)
    {
        Assert.NotNull(ResourceManager.LoadContentBundle($"Text{id}"));
        ResourceManager.UnloadContentBundle($"Text{id}");
    }

    private static void AddText(BundleState state, params int[] dependencies)
    {
        Write(state, Zip.Of(("Text.txt", "bundled")), dependencies);
        ResourceMainfest.AddResource($"Text{state.bundleId}", "Text", state.bundleId);
    }

    /// <summary>
    /// The export flag decides between the data folder and the streaming assets, so the file has to
    /// go where the registered state says it is.
    /// </summary>
    private static void Write(BundleState state, byte[] bytes, params int[] dependencies)
    {
        string file = $"{(state.export ? Device.DataFolder : Device.StreamingAssetsFolder)}/res/{state.bundleId}.contentbundle";
        FileUtility.PrepareOutputPath(file);
        File.WriteAllBytes(file, bytes);
        ResourceMainfest.AddBundle(state, dependencies);
    }
}
