using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Security.Authentication;

namespace Kiro.Engine;

/// <summary>
/// One GET of an http or https address, or of a file ("file://" and its path as it stands, or a full path). It is sent when
/// it is made, and read and decoded on a worker thread; poll <see cref="IsDone"/>.
/// </summary>
public sealed partial class WebFetch
{
    /// <summary>
    /// A longer body fails the fetch as soon as it gets that far, so a response that never ends takes bounded memory.
    /// Fetches of what is known to be smaller are given a lower limit.
    /// </summary>
    public const int MaxBytes = 64 << 20;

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
}
