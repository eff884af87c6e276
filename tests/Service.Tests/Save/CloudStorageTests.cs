/*
 * Tests what CloudStorageService sends to the server in its two modes, patches and full saves.
 * Connect puts a DispatchProxy in the server's place, and this Listener collects the arguments of
 * each call in one list, which the tests inspect. The server's answers are raised by hand on
 * ClientNetworkService, so the tests decide when a sync counts as accepted.
 */
using System.Reflection;
using JsonDiffPatchDotNet;
using Newtonsoft.Json.Linq;

namespace Velmora.Brenhold.Tests;

public sealed class CloudStorageTests : SaveFolderTests
{
    [Fact]
    public void Changes_are_sent_as_patches_until_the_server_accepts_them()
    {
        Play();
        using var run = new SaveRun(Folder);
        var (cloud, sent) = Connect(run);
        var held = run.Store.CreateDocumentPackage();
        cloud.Init(held);
        cloud.SyncToServer();
        // Init was given the state as it is now, so there is no difference to send.
        Assert.Empty(sent);

        run.Store.FindPlayer().Gold = 99;
        // Round one sends a patch, and its second sync must wait for the answer. The refusal makes
        // round two send again, and that is accepted. Round three has nothing left to send, which
        // makes two calls in all.
        foreach (var answer in new[] { CloudStorageResult.InvalidHash, CloudStorageResult.Success, CloudStorageResult.Success })
        {
            cloud.SyncToServer();
            cloud.SyncToServer();
            ClientNetworkService.Instance.RaiseReplySyncCloudDocumentEvent(answer);
        }

        Assert.Equal(2, sent.Count);
        var patches = Assert.IsType<CloudPatchPackage>(sent[1]);
        // The patch is applied to what the server was said to hold. Line endings are made uniform
        // because the hash is compared over the exact text.
        string patched = new JsonDiffPatch().Patch(held.player.data, patches.player.diff).ReplaceLineEndings("\n");
        Assert.Equal(99, (int)JObject.Parse(patched)["Gold"]!);
        Assert.Equal(HashUtility.GetMD5Hash(patched), patches.player.hash);
        Assert.Null(patches.state.diff);
    }

    [Fact]
    public void Nothing_is_sent_before_init_and_full_mode_sends_the_whole_save()
    {
        Play(1);
        using var run = new SaveRun(Folder);
        var (cloud, sent) = Connect(run);
        cloud.syncMode = CloudStorageService.SyncMode.Full;

        // Too early: this call must add nothing to the list and only log the error checked below.
        cloud.SyncToServer();
        cloud.Init(new CloudDocumentPackage());
        cloud.SyncToServer();

        Assert.Equal(["CloudStorageService is not initialized."], run.App.Errors);
        var state = Assert.IsType<CloudDocumentPackage>(Assert.Single(sent)).state;
        Assert.Equal((2, 1), (state.docVersion, JsonExtension.FromJson<State>(state.data!)!.UnlockedLevelChapters));
        Assert.Equal(HashUtility.GetMD5Hash(state.data!), state.hash);
    }

    private static (CloudStorageService, List<object?>) Connect(SaveRun run)
    {
        // The created object implements the interface and derives from Listener, which is why it
        // can be cast back to read the arguments. For that, Listener must not be sealed and needs
        // a constructor without parameters.
        var server = DispatchProxy.Create<IServerNetworkService, Listener>();
        ClientNetworkService.Instance.ServerService = server;
        return (run.App.Build("CloudStorageService:").Get<CloudStorageService>()!, ((Listener)server).Arguments);
    }

    public class Listener : DispatchProxy
    {
        public List<object?> Arguments { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Arguments.AddRange(args ?? []);
            return null;
        }
    }
}
