using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Tests;

/// <summary>An HTTP server on a free loopback port that serves <see cref="Files"/> and answers 404 to anything else.</summary>
public sealed class WebServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public WebServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Serve);
    }

    /// <summary>The base address, without a closing slash.</summary>
    public string Url { get; }

    /// <summary>By path, such as "/config/serverConfig.json".</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>The paths asked for so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Dispose() => listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            _ = Answer(await listener.AcceptTcpClientAsync());
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var stream = client.GetStream();
        using var reader = new StreamReader(stream);
        string path = (await reader.ReadLineAsync())!.Split(' ')[1];
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        Requests.Enqueue(path);
        string status = Files.TryGetValue(path, out byte[]? body) ? "200 OK" : "404 Not Found";
        string head = $"HTTP/1.1 {status}\r\nContent-Length: {body?.Length ?? 0}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }
}
