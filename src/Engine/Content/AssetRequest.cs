namespace Velmora.Engine;

/// <summary>A load that is put off until the start of the next frame, where higher priorities go first.</summary>
public sealed class AssetRequest
{
    private readonly Func<object?> load;

    internal AssetRequest(Func<object?> load)
    {
        this.load = load;
        var waiting = Registry.Get<Waiting>();
        waiting.Add(this);
        Application.Current.Post(waiting.RunNext);
    }

    public int Priority { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>Null when there is no such asset.</summary>
    public object? Asset { get; private set; }

    private sealed class Waiting : List<AssetRequest>
    {
        public void RunNext()
        {
            var request = this.MaxBy(waiting => waiting.Priority)!;
            Remove(request);
            request.IsDone = true;
            request.Asset = request.load();
        }
    }
}
