using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Security.Authentication;

namespace Kiro.Engine;

/// <summary>
/// One GET of an http or https address, or of a file ("file://" and its path as it stands, or a full path). It is sent when
/// it is made, and read and decoded on a worker thread; poll <see cref="IsDone"/>.
/// </summary>
public sealed class WebFetch
{
    /// <summary>
    /// A longer body fails the fetch as soon as it gets that far, so a response that never ends takes bounded memory.
    /// Fetches of what is known to be smaller are given a lower limit.
    /// </summary>
    public const int MaxBytes = 64 << 20;

    private const string FileScheme = "file://";

    private readonly Task<Outcome> outcome;
    private readonly int maxBytes;
    private readonly Budget budget = Budgets.Value;
    private volatile float progress;

    private WebFetch(string url, int maxBytes, Func<byte[], object?> decode)
    {
        Url = url;
        this.maxBytes = Math.Clamp(maxBytes, 0, MaxBytes);
        var background = World.Current.Background;
        outcome = background.RunAsync(() => Run(decode, background.Ending));
    }

    public string Url { get; }

    /// <summary>Callers have their own, shorter time-outs. This one frees the socket of a fetch that they gave up on.</summary>
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromMinutes(2);

    // Made on first use, on a worker thread: the HTTP stack takes several frames' time to load.
    private static readonly Lazy<HttpClient> Remote = new(() => NewClient(useProxy: true));
    private static readonly Lazy<HttpClient> Local = new(() => NewClient(useProxy: false));

    /// <summary>What the bodies of one world hold between them while they stream.</summary>
    private static readonly WorldLocal<Budget> Budgets = new(() => new Budget());

    public bool IsDone => outcome.IsCompleted;

    /// <summary>From 0 to 1. It stays at 0 until the end when the server gives no length.</summary>
    public float Progress => IsDone ? 1 : progress;

    /// <summary>Why the fetch failed; null while it runs and after a success.</summary>
    public string? Error => Result?.Error;

    /// <summary>The body arrived whole, but is not what was asked for.</summary>
    public bool IsDamaged => Result?.IsDamaged ?? false;

    /// <summary>The status with which a server turned the request down, if that is why it failed.</summary>
    public HttpStatusCode? Refusal => Result?.Refusal;

    public bool Succeeded => Result is { Error: null };

    /// <summary>The body; empty unless the fetch succeeded.</summary>
    public byte[] Bytes => Result?.Bytes ?? [];

    public string Text => Utf8Text.Decode(Bytes);

    public SoundClip? Clip => Result?.Decoded as SoundClip;

    public BitmapTexture? Texture => Result?.Decoded as BitmapTexture;

    public AssetPack? Bundle => Result?.Decoded as AssetPack;

    private Outcome? Result => IsDone ? outcome.Result : null;

    /// <param name="check">Runs on the worker thread, and rejects a body by throwing <see cref="InvalidDataException"/>.</param>
    /// <param name="maxBytes">The longest body taken; at most <see cref="MaxBytes"/>.</param>
    public static WebFetch Get(string url, Action<byte[]>? check = null, int maxBytes = MaxBytes) => new(url, maxBytes, bytes =>
    {
        check?.Invoke(bytes);
        return null;
    });

    /// <inheritdoc cref="Get" path="/param[@name='maxBytes']"/>
    public static WebFetch GetSound(string url, SoundFormat format, int maxBytes = MaxBytes) =>
        new(url, maxBytes, bytes => SoundDecoder.Decode(bytes, format, Path.GetFileNameWithoutExtension(url)));

    public static WebFetch GetTexture(string url) => new(url, MaxBytes, BitmapTexture.Decode);

    /// <inheritdoc cref="AssetPack(byte[], uint)"/>
    public static WebFetch GetBundle(string url, uint checksum) => new(url, MaxBytes, bytes => new AssetPack(bytes, checksum));

    public static bool IsWebAddress(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    private async Task<Outcome> Run(Func<byte[], object?> decode, CancellationToken ending)
    {
        try
        {
            var bytes = await Transfer(ending);
            return new Outcome(bytes, decode(bytes));
        }
        catch (Exception error)
        {
            // Whatever a server or a file throws at us fails this one fetch.
            var reason = error.InnerException as AuthenticationException ?? error;
            return new Outcome([], Error: reason.Message, IsDamaged: error is InvalidDataException)
            {
                Refusal = (error as HttpRequestException)?.StatusCode,
            };
        }
    }

    private sealed record Outcome(byte[] Bytes, object? Decoded = null, string? Error = null, bool IsDamaged = false)
    {
        public HttpStatusCode? Refusal { get; init; }
    }

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private static string Size(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";

    private async Task<byte[]> Transfer(CancellationToken ending)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ending);
        limit.CancelAfter(SilenceLimit);
        if (IsWebAddress(Url, out var address))
        {
            var client = address.IsLoopback ? Local.Value : Remote.Value;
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

    /// <param name="expected">The length that the source gives, or 0.</param>
    private async Task<byte[]> ReadAll(Stream source, long expected, CancellationTokenSource limit)
    {
        if (expected > maxBytes)
        {
            throw TooLong();
        }

        using var body = new Body(budget, maxBytes, (int)expected);
        while (await source.ReadAsync(body.Space, limit.Token) is var count and > 0)
        {
            body.Advance(count);
            if (body.Length > maxBytes)
            {
                throw TooLong();
            }

            progress = expected > 0 ? Math.Min(1, (float)body.Length / expected) : 0;
            limit.CancelAfter(SilenceLimit);
        }

        return body.ToArray();
    }

    private IOException TooLong() => new($"The body is longer than {Size(maxBytes)}.");

    /// <summary>
    /// Several bodies that each keep to their limit could still add up to too much, as when every song of a table comes
    /// from a server that never stops sending, and the attempts that timed out run on beside their retries. Together they
    /// hold no more than <see cref="MaxBytes"/>.
    /// </summary>
    private sealed class Budget
    {
        private long held;

        public void Take(int bytes)
        {
            if (Interlocked.Add(ref held, bytes) > MaxBytes)
            {
                Give(bytes);
                throw new IOException($"Other downloads hold the {Size(MaxBytes)} that bodies may take at once.");
            }
        }

        public void Give(int bytes) => Interlocked.Add(ref held, -bytes);
    }

    /// <summary>
    /// A body as it streams in: one array of the promised length, or pooled pieces that never add up to more than the
    /// most it may hold. Nothing is copied until the end, so a body refused halfway has cost no more than it held.
    /// </summary>
    private sealed class Body : IDisposable
    {
        private const int PieceBytes = 1 << 20;

        private readonly Budget budget;
        private readonly int most;
        private readonly List<byte[]> pieces = [];

        /// <summary>Where a byte past the most is read to, only to learn that there is one.</summary>
        private readonly byte[] beyond = new byte[1];

        private readonly byte[]? whole;
        private int inLastPiece;
        private int taken;

        public Body(Budget budget, int most, int promised)
        {
            (this.budget, this.most) = (budget, most);
            if (promised > 0)
            {
                Take(promised);
                whole = new byte[promised];
            }
        }

        public int Length { get; private set; }

        /// <summary>Where the next bytes go.</summary>
        public Memory<byte> Space
        {
            get
            {
                if (Length >= most)
                {
                    return beyond;
                }

                if (whole is not null && Length < whole.Length)
                {
                    return whole.AsMemory(Length);
                }

                if (pieces.Count == 0 || inLastPiece == pieces[^1].Length)
                {
                    var piece = ArrayPool<byte>.Shared.Rent(Math.Min(PieceBytes, most - Length));
                    pieces.Add(piece);
                    inLastPiece = 0;
                    Take(piece.Length);
                }

                return pieces[^1].AsMemory(inLastPiece, Math.Min(pieces[^1].Length - inLastPiece, most - Length));
            }
        }

        public void Advance(int count)
        {
            if (Length < most && Length >= (whole?.Length ?? 0))
            {
                inLastPiece += count;
            }

            Length += count;
        }

        public byte[] ToArray()
        {
            var inWhole = Math.Min(Length, whole?.Length ?? 0);
            if (whole is not null && Length == whole.Length)
            {
                return whole;
            }

            var all = new byte[Length];
            whole?.AsSpan(0, inWhole).CopyTo(all);
            var at = inWhole;
            foreach (var piece in pieces)
            {
                var count = Math.Min(piece.Length, Length - at);
                piece.AsSpan(0, count).CopyTo(all.AsSpan(at));
                at += count;
            }

            return all;
        }

        public void Dispose()
        {
            pieces.ForEach(piece => ArrayPool<byte>.Shared.Return(piece));
            budget.Give(taken);
        }

        private void Take(int bytes)
        {
            budget.Take(bytes);
            taken += bytes;
        }
    }
}
