/*
 * Brings the whole body behind Url into memory, from a web server or a file. Transfer opens the
 * source, and ReadAll drains either kind of stream in chunks, bounding its size, updating progress
 * and putting off the silence deadline. Failures leave as exceptions, which Run turns into an
 * Outcome.
 */
using System.Buffers;

namespace Kiro.Engine;

public sealed partial class WebFetch
{
    private const string FileScheme = "file://";
    private const int ChunkBytes = 64 << 10;

    /// <summary>Callers have their own, shorter time-outs. This one frees the socket of a fetch that they gave up on.</summary>
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromMinutes(2);

    // Made on first use, on a worker thread: the HTTP stack takes several frames' time to load.
    private static readonly Lazy<HttpClient> Remote = new(() => NewClient(useProxy: true));
    private static readonly Lazy<HttpClient> Local = new(() => NewClient(useProxy: false));

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private async Task<byte[]> Transfer(CancellationToken ending)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ending);
        limit.CancelAfter(SilenceLimit);
        if (IsWebAddress(Url, out var address))
        {
            var client = address.IsLoopback ? Local.Value : Remote.Value;
            // Returning at the headers leaves the body to ReadAll, which can then bound it and
            // show progress as it arrives.
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            var content = response.EnsureSuccessStatusCode().Content;
            return await ReadAll(await content.ReadAsStreamAsync(limit.Token), content.Headers.ContentLength ?? 0, limit);
        }

        var path = Url.StartsWith(FileScheme, StringComparison.Ordinal) ? Url[FileScheme.Length..] : Url;
        if (!Path.IsPathFullyQualified(path))
        {
            throw new IOException($"\"{Url}\" is neither a web address nor a full path.");
        }

        await using var file = File.OpenRead(path);
        return await ReadAll(file, file.Length, limit);
    }

    private async Task<byte[]> ReadAll(Stream source, long expected, CancellationTokenSource limit)
    {
        ThrowIfTooLong(expected);
        using var body = new MemoryStream((int)expected);
        using var chunk = MemoryPool<byte>.Shared.Rent(ChunkBytes);
        while (await source.ReadAsync(chunk.Memory, limit.Token) is var count and > 0)
        {
            // Checked before the write, since a server may give no length and still send too much.
            ThrowIfTooLong(body.Length + count);
            body.Write(chunk.Memory.Span[..count]);
            progress = expected > 0 ? Math.Min(1, (float)body.Length / expected) : 0;
            // Each chunk restarts the two minutes, so a slow body may take longer in all, but a
            // silent one is cancelled.
            limit.CancelAfter(SilenceLimit);
        }

        // A body of exactly the expected length fills its buffer, which is handed over without a
        // copy; otherwise the spare room is trimmed off.
        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }

    private static void ThrowIfTooLong(long length)
    {
        if (length > MaxBytes)
        {
            throw new IOException($"The body is longer than {MaxBytes >> 20} MB.");
        }
    }
}
