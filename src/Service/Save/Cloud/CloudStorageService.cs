using System.Diagnostics;

namespace Velmora.Brenhold;

/// <summary>Keeps a remote copy of the save. Idle until <see cref="Init"/>, which the offline game never calls.</summary>
public sealed class CloudStorageService : Component
{
    public SyncMode syncMode = SyncMode.Diff;

    private CloudDocumentPackage? serverPackage;

    // What the server will hold if it accepts the request that is on its way.
    private CloudDocumentPackage? sentPackage;

    public enum SyncMode
    {
        Full,
        Diff,
    }

    private static ClientNetworkService Network => ClientNetworkService.Instance;

    /// <summary>Starts from what the server holds. Call it again after reconnecting.</summary>
    public void Init(CloudDocumentPackage heldByServer) => (serverPackage, sentPackage) = (heldByServer, null);

    /// <summary>Sends the save or its changes, unless the last request is still unanswered.</summary>
    public void SyncToServer()
    {
        if (serverPackage is null)
        {
            Log.Error("CloudStorageService is not initialized.");
        }
        else if (sentPackage is null)
        {
            var watch = Stopwatch.StartNew();
            bool changed = Send(serverPackage, DatabaseService.Instance.CreateDocumentPackage());
            Log.Info($"SyncToServer, elapsed={watch.ElapsedMilliseconds}ms, mode={syncMode}, changed={changed}");
        }
    }

    protected override void OnWake()
    {
        Network.ReplySyncCloudDocumentEvent += OnReplySyncCloudDocument;
        Network.ReplyUploadCloudDocumentEvent += OnReplyUploadCloudDocument;
    }

    protected override void OnDestroy()
    {
        Network.ReplySyncCloudDocumentEvent -= OnReplySyncCloudDocument;
        Network.ReplyUploadCloudDocumentEvent -= OnReplyUploadCloudDocument;
    }

    private bool Send(CloudDocumentPackage held, CloudDocumentPackage local)
    {
        var server = Network.ServerService;
        if (syncMode == SyncMode.Full)
        {
            sentPackage = local;
            server.UploadCloudDocument(local);
            return true;
        }

        var patches = CloudPatchPackage.Between(held, local);
        if (patches.HasChanges)
        {
            sentPackage = local;
            server.SyncCloudDocument(patches);
        }

        return patches.HasChanges;
    }

    private void OnReplySyncCloudDocument(CloudStorageResult result) => Settle(nameof(OnReplySyncCloudDocument), result);

    private void OnReplyUploadCloudDocument(CloudStorageResult result) => Settle(nameof(OnReplyUploadCloudDocument), result);

    private void Settle(string reply, CloudStorageResult result)
    {
        Log.Info($"{reply}, result={result}");
        if (result == CloudStorageResult.Success && sentPackage is not null)
        {
            serverPackage = sentPackage;
        }

        sentPackage = null;
    }
}
