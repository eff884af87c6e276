namespace Velmora.Engine;

/// <summary>
/// Bytes that arrive in the background: <c>yield return download.Finished</c>, then look at <see cref="Error"/>.
/// Nothing throws; disposing gives up.
/// </summary>
public sealed class Download : IDisposable
{
    private const int MostBytes = 64 << 20;

    private static readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(30), MaxResponseContentBufferSize = MostBytes };

    private readonly CancellationTokenSource giveUp = new();
    private readonly Task work;

    private Download(Func<CancellationToken, Task<byte[]>> fetch) => work = Task.Run(async () =>
    {
        try
        {
            Bytes = await fetch(giveUp.Token);
        }
        catch (Exception error)
        {
            Error = error.Message;
        }
    });

    public bool IsDone => work.IsCompleted;

    /// <summary>What a routine yields to go on once the download has ended, well or badly.</summary>
    public Wait Finished => Wait.For(work);

    /// <summary>Why it failed; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>Empty unless it succeeded.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => new TextResource("", Bytes).Text;

    /// <summary>An HTTP GET. Any other kind of address, and any status but success, is a failure.</summary>
    public static Download Get(string url) => new(token => http.GetByteArrayAsync(url, token));

    public static Download FromFile(string path) => new(token => File.ReadAllBytesAsync(path, token));

    public void Dispose() => giveUp.Cancel();
}
