using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kiro.Testing;

/// <summary>
/// A real HTTP server on loopback that can misbehave. Paths are written without a leading slash; unknown ones get
/// 404.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<string, byte[]> files = new();
    private readonly ConcurrentDictionary<string, Queue<ServerFault>> faults = new();
    private readonly ConcurrentQueue<string> requests = new();
    private readonly ConcurrentDictionary<TaskCompletionSource, object?> stalls = new();
    private volatile object? watched;

    public LoopbackServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAll);
    }

    public int Port { get; }

    /// <summary>The server's address, without a trailing slash.</summary>
    public string Url => $"http://127.0.0.1:{Port}";

    /// <summary>The paths asked for so far, in order.</summary>
    public IEnumerable<string> Requests => requests;

    public string UrlOf(string path) => $"{Url}/{path}";

    public int CountOf(string path) => requests.Count(asked => asked == path);

    /// <summary>Publishes a file and gives its address.</summary>
    public string Serve(string path, byte[] body)
    {
        files[path] = body;
        return UrlOf(path);
    }

    /// <inheritdoc cref="Serve(string, byte[])"/>
    public string Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Makes the next requests for a path go wrong, and gives its address.</summary>
    public string Break(string path, ServerFault fault, int times = 100)
    {
        faults[path] = new Queue<ServerFault>(Enumerable.Repeat(fault, times));
        return UrlOf(path);
    }

    /// <summary>Makes every request go wrong, for as long as no fault is set for its own path.</summary>
    public ServerFault? EveryPath { get; set; }

    /// <summary>
    /// Lets a world's clock run on past requests that this server stalls. Without it, a stall hangs the next frame.
    /// </summary>
    public void Watch(TestWorld world)
    {
        watched = world;
        world.Host.StalledJobs = () => stalls.Count(stall => stall.Value == world);
    }

    /// <summary>Answers the stalled requests after all.</summary>
    public void Release()
    {
        foreach (var stall in stalls.Keys)
        {
            stalls.TryRemove(stall, out _);
            stall.TrySetResult();
        }
    }

    /// <summary>From now on, connections are refused.</summary>
    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
        Release();
    }

    private static async Task<string> ReadPath(Stream stream, CancellationToken stop)
    {
        using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        var requestLine = await reader.ReadLineAsync(stop) ?? throw new IOException("The client only wanted to connect.");
        while (await reader.ReadLineAsync(stop) is { Length: > 0 })
        {
        }

        // A signed link's query is for the server to check; files are found by their path alone.
        return Uri.UnescapeDataString(requestLine.Split(' ')[1][1..].Split('?')[0]);
    }

    private static byte[] Head(HttpStatusCode status, int? length, string? location = null) => Encoding.ASCII.GetBytes(
        $"HTTP/1.1 {(int)status} {status}\r\nConnection: close\r\n{(length is null ? "" : $"Content-Length: {length}\r\n")}"
        + $"{(location is null ? "" : $"Location: /{location}\r\n")}\r\n");

    private async Task AcceptAll()
    {
        try
        {
            while (true)
            {
                _ = Answer(await listener.AcceptTcpClientAsync(stopping.Token));
            }
        }
        catch (Exception) when (stopping.IsCancellationRequested)
        {
            // The listener was closed under the pending accept.
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var connection = client;
        try
        {
            var stream = client.GetStream();
            var path = await ReadPath(stream, stopping.Token);
            requests.Enqueue(path);
            await Respond(stream, path, files.GetValueOrDefault(path), NextFault(path));
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // The client hung up, or the test is over.
        }
    }

    private ServerFault? NextFault(string path)
    {
        lock (faults)
        {
            return faults.TryGetValue(path, out var queue) && queue.TryDequeue(out var fault) ? fault : EveryPath;
        }
    }

    private async Task Respond(Stream stream, string path, byte[]? body, ServerFault? fault)
    {
        if (fault == ServerFault.StallAfterHead)
        {
            await stream.WriteAsync(Head(HttpStatusCode.OK, body?.Length), stopping.Token);
            await stream.FlushAsync(stopping.Token);
        }

        if (fault is ServerFault.Stall or ServerFault.StallAfterHead)
        {
            var stall = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            stalls[stall] = watched;
            await stall.Task;
        }

        if (fault == ServerFault.StallAfterHead)
        {
            await stream.WriteAsync(body ?? [], stopping.Token);
            return;
        }

        if (fault == ServerFault.RedirectLoop)
        {
            await stream.WriteAsync(Head(HttpStatusCode.Found, 0, Uri.EscapeDataString(path).Replace("%2F", "/")), stopping.Token);
            return;
        }

        if (fault == ServerFault.Endless)
        {
            await stream.WriteAsync(Head(HttpStatusCode.OK, null), stopping.Token);
            var filler = new byte[1 << 16];
            while (true)
            {
                await stream.WriteAsync(filler, stopping.Token);
            }
        }

        var (status, content) = (fault, body) switch
        {
            (ServerFault.Error, _) => (HttpStatusCode.InternalServerError, "Something went wrong."u8.ToArray()),
            (ServerFault.NotFound, _) or (_, null) => (HttpStatusCode.NotFound, "No such file."u8.ToArray()),
            _ => (HttpStatusCode.OK, body),
        };
        await stream.WriteAsync(Head(status, fault == ServerFault.NoLength ? null : content.Length), stopping.Token);
        await stream.WriteAsync(content.AsMemory(0, content.Length / (fault == ServerFault.CutShort ? 2 : 1)), stopping.Token);
    }
}
