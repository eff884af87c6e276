/*
 * Runs a queue of image items through one load routine at a time. RegisterItem appends an item,
 * OnLateUpdate starts the first pending one when nothing is current, and Load takes the picture
 * from the cache file or else downloads and stores it. Success and failure both end in
 * LoadImageFinish, which moves the item to the finished list and frees the turn. An item whose
 * turn came from the queue stays pending until then, so a load that is merely stopped begins again
 * later.
 */
using System.Globalization;

namespace Velmora;

/// <summary>Loads the pictures of <see cref="LoadImageItem"/>s one at a time, and keeps each as a PNG file for the next time.</summary>
public sealed class LoadImageManager : Component
{
    public bool enableDebug;

    /// <summary>Shown while a picture loads, and in place of one that cannot be had.</summary>
    public Sprite? holderSprite;

    private readonly List<LoadImageItem> pendingItems = [];
    private readonly List<LoadImageItem> finishItems = [];
    private LoadImageItem? currentItem;
    private string? currentUrl;
    private Routine? load;
    private Download? download;

    public static LoadImageManager? Instance => SceneSingleton.Find<LoadImageManager>(name: "LoadImageMamager");

    public static string ImageCachePath => $"{Device.DataFolder}/ImageCache/";

    /// <summary>Waiting or loading, in the order of their turns.</summary>
    public IReadOnlyList<LoadImageItem> PendingItems => pendingItems;

    public IReadOnlyList<LoadImageItem> FinishItems => finishItems;

    public void RegisterItem(LoadImageItem item)
    {
        // Stopping does not touch the queue: a pending item keeps its place and starts afresh with
        // the new address instead of the one the routine was given.
        if (item == currentItem && item.ImageUrl != currentUrl)
        {
            StopLoad();
        }

        if (!IsDestroyed && !pendingItems.Contains(item))
        {
            finishItems.Remove(item);
            pendingItems.Add(item);
        }
    }

    public void UnregisterItem(LoadImageItem item)
    {
        pendingItems.Remove(item);
        finishItems.Remove(item);
        if (item == currentItem)
        {
            StopLoad();
        }
    }

    /// <summary>Gives an item its turn now.</summary>
    public void SetAsyncImage(LoadImageItem item)
    {
        StopLoad();
        if (enableDebug)
        {
            Log.Info($"SetAsyncImage Url: {item.ImageUrl}", Owner);
        }

        item.imageIcon?.Sprite = holderSprite;
        if (item.ImageUrl is { Length: > 0 } url)
        {
            (currentItem, currentUrl) = (item, url);
            load = StartRoutine(Load(item, url));
            return;
        }

        if (enableDebug)
        {
            Log.Error("LoadImageItem imageUrl is empty.", item.Owner);
        }

        // An item without an address goes to the end, so that it cannot hold up the others by
        // being picked first again.
        if (pendingItems.Remove(item))
        {
            pendingItems.Add(item);
        }
    }

    public void LoadImageFinish()
    {
        if (currentItem is not null)
        {
            // Both lists are updated before StopLoad, which sets currentItem to null.
            finishItems.Add(currentItem);
            pendingItems.Remove(currentItem);
            StopLoad();
        }
    }

    /// <summary>The name of an address's cache file. Stored files depend on it, so it must never change.</summary>
    internal static string FileNameOf(string url)
    {
        // Characters at even positions go into the first half and those at odd positions into the
        // second, up to a null character. For "ab" the halves become (5381 * 33) ^ 97 = 177604 and
        // (5381 * 33) ^ 98 = 177607. Overflow wraps round, and the stored names depend on that.
        Span<int> halves = [5381, 5381];
        for (int i = 0; i < url.Length && url[i] != 0; i++)
        {
            halves[i % 2] = unchecked(halves[i % 2] * 33) ^ url[i];
        }

        return unchecked(halves[0] + (halves[1] * 1566083941)).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnWake()
    {
        SceneSingleton.Register(this);
        Directory.CreateDirectory(ImageCachePath);
    }

    protected override void OnLateUpdate()
    {
        if (currentItem is null && pendingItems.Count > 0)
        {
            SetAsyncImage(pendingItems[0]);
        }
    }

    // The item stays pending and begins again when the manager is back.
    protected override void OnDisable() => StopLoad();

    protected override void OnDestroy()
    {
        holderSprite = null;
        pendingItems.Clear();
        finishItems.Clear();
        SceneSingleton.Clear(this);
    }

    private static void Store(Sprite picture, string file)
    {
        try
        {
            // Renamed into place, so that a crash leaves no half picture to be shown for good.
            FileUtility.PrepareOutputPath(file);
            File.WriteAllBytes($"{file}.tmp", picture.ToPng());
            File.Move($"{file}.tmp", file, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The picture is shown all the same; without a file, the next load of this address
            // downloads it again.
            Log.Warning($"A picture was not cached: {error.Message}");
        }
    }

    private IEnumerable<Wait> Load(LoadImageItem item, string url)
    {
        string name = FileNameOf(url);
        string file = ImageCachePath + name;
        if (File.Exists(file))
        {
            Trace($"LoadLocalImage Url: {url}");
            yield return (download = Download.FromFile(file)).Finished;
            // A file that does not decode falls through to the download, whose result replaces it.
            if (Sprite.Decode(name, download.Bytes) is { } cached)
            {
                Show(item, cached, $"LoadLocalImage Success, file name: {name}");
                yield break;
            }
        }

        Trace($"DownloadImage Url: {url}");
        yield return (download = Download.Get(url)).Finished;
        if (Sprite.Decode(name, download.Bytes) is { } fetched)
        {
            Store(fetched, file);
            Show(item, fetched, $"DownloadImage Success, file name: {name}");
        }
        else
        {
            // Logged first, because LoadImageFinish disposes of the download and clears the field.
            // The item then counts as finished, so OnLateUpdate does not try it again until it is
            // registered anew.
            Log.Warning($"DownloadImage failed: {download.Error ?? "not a picture"}", item.Owner);
            LoadImageFinish();
        }
    }

    private void Show(LoadImageItem item, Sprite picture, string report)
    {
        item.imageIcon?.Sprite = picture;
        LoadImageFinish();
        Trace(report);
    }

    private void StopLoad()
    {
        // currentUrl may keep its old value, because RegisterItem reads it only for the current
        // item.
        load?.Stop();
        download?.Dispose();
        (currentItem, load, download) = (null, null, null);
    }

    private void Trace(string line)
    {
        if (enableDebug)
        {
            Log.Info(line, Owner);
        }
    }
}
