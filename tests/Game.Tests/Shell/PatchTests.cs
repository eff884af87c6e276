/*
 * Checks from which source the game's tables are loaded at start-up: a patch on a web server, the
 * bundles stored with the game, or the built-in content. Each source gets its own title for the
 * first level, so LevelTitle tells which one won. Serve and StoreLocally lay out the same kind of
 * bundle under different roots, and RunToTheEnd runs the config, patch and table tasks in that
 * order. Server files and local bundles must be in place before that run.
 */
using System.Security.Cryptography;
using System.Text;

namespace Velmora.Brenhold.Tests;

public sealed class PatchTests : ScreenFixture
{
    private const string PatchesOn = """{ "enablePatchServer": true, "patchVersions": [99, 100] }""";
    private const string LevelType = "Velmora.Brenhold.LevelContainer";
    /// <summary>
    /// The server holds bundles for version 100 only, so a config that offers just 99 leads to the
    /// local ones.
    /// </summary>
    private const string PatchFolder = "/bundles/v100";

    private static string LevelTitle => DataManager.Instance.Load<LevelContainer>("Common/Level")!.LevelList[0].title;

    /// <summary>
    /// One row has everything in order; each other row takes away one condition and must fall back
    /// to the local bundles. Falling back is a normal outcome, so no error may be logged for it.
    /// </summary>
    [Theory]
    [InlineData(PatchesOn, true, true, "patched")]
    [InlineData(PatchesOn, false, true, "local")]
    [InlineData(PatchesOn, true, false, "local")]
    [InlineData("""{ "enablePatchServer": true, "patchVersions": [99] }""", true, true, "local")]
    [InlineData("""{ "enablePatchServer": true }""", true, true, "local")]
    [InlineData("""{ "patchVersions": [100] }""", true, true, "local")]
    [InlineData("<html>", true, true, "local")]
    [InlineData("", true, true, "local")]
    [InlineData(null, true, true, "local")]
    public void TablesComeFromThePatchWhenOneIsOfferedAndArrives(string? config, bool patchArrives, bool reachable, string expected)
    {
        using var server = Serve(config, patchArrives ? Levels("patched") : null);
        StoreLocally(Levels("local"));
        Device.Current.IsNetworkReachable = reachable;

        RunToTheEnd(server);

        Assert.Equal(expected, LevelTitle);
        Assert.Empty(App.Errors);
    }

    [Theory]
    [InlineData("{ broken", LevelType, false)]
    [InlineData("", LevelType, false)]
    [InlineData("{}", "System.Text.StringBuilder", false)]
    [InlineData(null, LevelType, true)]
    public void ATableThatFailsIsReportedAndTheBuiltInOneStays(string? table, string typeName, bool swapBundle)
    {
        using var server = Serve(PatchesOn, table ?? Levels("patched"));
        if (swapBundle)
        {
            // The manifest still carries the hash of the bundle it was made for, so the swapped
            // bundle no longer matches it, although its table is well formed.
            server.Files[$"{PatchFolder}/data/common.contentbundle"] = Zip.Of(("Level.json", Levels("swapped")));
        }

        RunToTheEnd(server, typeName);

        Assert.Equal(["Failed to load data Common/Level"], App.Errors);
        // No local bundles are stored here, so game_1 can only be the built-in title. The preload
        // task counts as done even though its message box is open.
        Assert.Equal(("Ask", "game_1"), (Boxes.CurrentOpenMSG, LevelTitle));
    }

    [Fact]
    public void WithoutAnyBundlesTheStartUpStopsAndYesQuits()
    {
        // The task is started by hand, as this scene has no StartupController. It must stay
        // unfinished after the quit, so that nothing waiting for it goes on.
        var task = App.Build("CheckPatchTask: { messageBoxName: Ask }").Get<CheckPatchTask>()!;
        task.StartTask();
        App.StepUntil(() => Boxes.CurrentOpenMSG == "Ask");
        Ask.YesCommand.Execute();

        Assert.True(App.App.QuitRequested);
        Assert.False(task.IsDone);
    }

    [Fact]
    public void TheDevelopmentModeReadsTheBuiltInContent()
    {
        TextResource? text = null;
        // Assert.Empty enumerates the returned sequence. Both calls must finish without yielding,
        // so the text is there without a single step of the app.
        Assert.Empty(ContentBundleLoader.Instance.Initialize(null));
        Assert.Empty(ContentBundleLoader.Instance.LoadText("data/common", "Level", found => text = found));

        Assert.Contains("LevelList", text!.Text);
    }

    /// <summary>
    /// The closing quote is part of the search, so game_1 is replaced while a title such as game_12
    /// stays as it is.
    /// </summary>
    private static string Levels(string title) =>
        ContentStore.Current.FindText("Data/Common/Level")!.Text.Replace("game_1\"", $"{title}\"");

    /// <summary>
    /// The manifest maps the bundle's name, without its extension, to the SHA-256 of the zipped
    /// bytes in lower-case hex. It must be computed from the very bytes returned. The names are
    /// relative, so that each caller can add its own root.
    /// </summary>
    private static (string Name, byte[] Bytes)[] BundleFiles(string table)
    {
        byte[] bundle = Zip.Of(("Level.json", table));
        string manifest = $$"""{ "data/common": "{{Convert.ToHexStringLower(SHA256.HashData(bundle))}}" }""";
        return [("manifest.json", Encoding.UTF8.GetBytes(manifest)), ("data/common.contentbundle", bundle)];
    }

    private static void StoreLocally(string table)
    {
        foreach (var (name, bytes) in BundleFiles(table))
        {
            string file = $"{Device.StreamingAssetsFolder}/ContentBundles/{name}";
            FileUtility.PrepareOutputPath(file);
            File.WriteAllBytes(file, bytes);
        }
    }

    private static WebServer Serve(string? config, string? table)
    {
        var server = new WebServer();
        // Null means that the server has no config file at all, while an empty string is served as
        // an empty file.
        if (config is not null)
        {
            server.Files["/config/serverConfig.json"] = Encoding.UTF8.GetBytes(config);
        }

        foreach (var (name, bytes) in table is null ? [] : BundleFiles(table))
        {
            server.Files[$"{PatchFolder}/{name}"] = bytes;
        }

        return server;
    }

    private void RunToTheEnd(WebServer server, string typeName = LevelType)
    {
        App.Build($$"""
            MasterServer: { cdnUrl: "{{server.Url}}" }
            StartupController: { configs: [{ worker: Config }, { worker: Patch }, { worker: Tables }] }
            children:
              - { name: Config, DownloadConfigTask: }
              - { name: Patch, CheckPatchTask: { bundleUri: bundles, messageBoxName: Ask } }
              - { name: Tables, DataPreloadTask: { messageBoxName: Ask, dataList: { path: Common/Level, typeName: {{typeName}} } } }
            """);
        // Tables is the last task in the list, so its end marks the end of the whole start-up.
        App.StepUntil(() => App.Find<DataPreloadTask>("Tables").IsDone);
    }
}
