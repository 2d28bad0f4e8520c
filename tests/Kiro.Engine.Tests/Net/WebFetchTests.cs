/*
 * Checks fetching from a local server and from files, and the decoding of what arrives.
 * LoopbackServer hands out an address for each body and can be told to spoil a number of answers.
 * A fetch goes on while the world runs, so Finish steps the world until the fetch is done, and
 * results are read after that. Failures show in Error, Bytes and IsDamaged and are not thrown.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using SkiaSharp;

namespace Kiro.Engine.Tests;

public sealed class WebFetchTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly LoopbackServer server = new();

    public void Dispose()
    {
        server.Dispose();
        world.Dispose();
    }

    [Fact]
    public void Text_comes_from_a_server_or_from_a_file_whose_path_is_taken_as_it_stands()
    {
        // In an address, a percent sign starts an escape and a hash starts a fragment, so this
        // name would be misread if the path were parsed as one.
        var path = world.Folder["100% #1.txt"];
        File.WriteAllText(path, "\uFEFFgrüß");

        foreach (var url in new[] { server.Serve("a.txt", "\uFEFFgrüß"), "file://" + path, path })
        {
            Assert.Equal("grüß", Finish(WebFetch.Get(url)).Text);
        }
    }

    [Theory]
    [InlineData(ServerFault.NotFound, "404")]
    [InlineData(ServerFault.Error, "500")]
    [InlineData(ServerFault.CutShort, "prematurely")]
    [InlineData(ServerFault.Endless, "longer than 64 MB")]
    public void A_bad_answer_fails_that_fetch_alone(ServerFault fault, string reason)
    {
        var url = server.Serve("a.txt", "the whole body");
        // The fault is spent on the first answer, so the second fetch of the same address shows
        // that the failure was not kept.
        server.Break("a.txt", fault, times: 1);

        var failed = Finish(WebFetch.Get(url));

        Assert.Contains(reason, failed.Error);
        Assert.Empty(failed.Bytes);
        Assert.Equal("the whole body", Finish(WebFetch.Get(url)).Text);
    }

    /// <summary>
    /// The body is 3 &lt;&lt; 20 = 3,145,728 bytes. A limit of exactly that takes it, and one byte
    /// less refuses it, with and without the NoLength fault.
    /// </summary>
    [Theory]
    [InlineData(null, 3 << 20, true)]
    [InlineData(null, (3 << 20) - 1, false)]
    [InlineData(ServerFault.NoLength, 3 << 20, true)]
    [InlineData(ServerFault.NoLength, (3 << 20) - 1, false)]
    [InlineData(ServerFault.NoLength, 4 << 10, false)]
    public void A_body_is_taken_whole_up_to_its_limit_and_refused_past_it(ServerFault? fault, int limit, bool isTaken)
    {
        var body = RandomNumberGenerator.GetBytes(3 << 20);
        var url = server.Serve("a.bin", body);
        if (fault is { } answer)
        {
            server.Break("a.bin", answer, times: 1);
        }

        var fetch = Finish(WebFetch.Get(url, maxBytes: limit));

        Assert.Equal(isTaken ? body : [], fetch.Bytes);
        // A body that was taken leaves Error null, which the fallback turns into false.
        Assert.Equal(!isTaken, fetch.Error?.StartsWith("The body is longer than ", StringComparison.Ordinal) ?? false);
    }

    [Fact]
    public void A_refused_connection_and_an_address_of_no_known_kind_fail()
    {
        var url = server.Serve("a.txt", "gone");
        // Closing the server after it gave out the address leaves nothing listening there. Dispose
        // closes it once more after the test, so closing twice has to be harmless.
        server.Dispose();

        Assert.All([url, "ftp://127.0.0.1/a", "http/../a.txt", ""], bad => Assert.NotNull(Finish(WebFetch.Get(bad)).Error));
    }

    [Fact]
    public void A_server_whose_certificate_nobody_vouches_for_is_refused()
    {
        using var key = RSA.Create(2048);
        // The name matches the host and the dates span today, from a day ago to a day ahead, which
        // leaves the missing trust as the reason to refuse.
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
#pragma warning disable RS0030 // The connection checks the certificate against the machine's clock.
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
#pragma warning restore RS0030
        // Port 0 lets the system pick a free port, which is read back from LocalEndpoint for the
        // address.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Would give a complete answer with the body "hi", so a client that accepted the
        // certificate would succeed and fail the test.
        async Task Answer()
        {
            using var client = await listener.AcceptTcpClientAsync();
            await using var secure = new SslStream(client.GetStream());
            await secure.AuthenticateAsServerAsync(certificate);
            await secure.ReadAtLeastAsync(new byte[4096], 1);
            await secure.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi"u8.ToArray());
        }

        // Not awaited, because a refused handshake can make this task throw.
        _ = Task.Run(Answer, TestContext.Current.CancellationToken);
        var fetch = Finish(WebFetch.Get($"https://localhost:{((IPEndPoint)listener.LocalEndpoint).Port}/a.txt"));

        Assert.Contains("certificate", fetch.Error);
        Assert.Empty(fetch.Bytes);
    }

    [Fact]
    public void Pictures_and_bundles_are_decoded_and_anything_damaged_says_so()
    {
        using var bitmap = new SKBitmap(3, 2);
        var picture = server.Serve("a.png", bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        var archive = ZipOf("notes.txt", "hello"u8);
        var bundle = server.Serve("a.zip", archive);
        var page = server.Serve("login", "<html>Please log in</html>");

        Assert.Equal(new Vector2(3, 2), Finish(WebFetch.GetTexture(picture)).Texture!.Size);
        // This is the published CRC-32 check value for these nine digits, which ties Checksum to
        // that standard.
        Assert.Equal(0xCBF43926, AssetPack.Checksum("123456789"u8));
        Assert.Equal("hello", Finish(WebFetch.GetBundle(bundle, AssetPack.Checksum(archive))).Bundle!.Read("notes.txt")!.Text);
        // Damage covers both a sound archive with the wrong checksum and a web page where a
        // picture, bundle or sound was asked for. Taking the formats from the enum brings in new
        // ones by themselves.
        Assert.All(
            [
                WebFetch.GetBundle(bundle, checksum: 1), WebFetch.GetBundle(page, 0), WebFetch.GetTexture(page),
                .. Enum.GetValues<SoundFormat>().Select(format => WebFetch.GetSound(page, format)),
            ],
            fetch => Assert.True(Finish(fetch).IsDamaged));
    }

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        string[] asked = ["file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "", "https://localhost/help"];

        Assert.Equal([false, false, false, false, true], asked.Select(App.OpenAddress));
        // The host's own list shows that the refused addresses never reached it.
        Assert.Equal([new Uri("https://localhost/help")], world.Host.OpenedAddresses);
    }

    private static byte[] ZipOf(string name, ReadOnlySpan<byte> content)
    {
        using var bytes = new MemoryStream();
        // Both must be closed before the bytes are read, since ZipArchive writes its directory on
        // disposal. ToArray still works on the stream that this closes.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry(name).Open())
        {
            entry.Write(content);
        }

        return bytes.ToArray();
    }

    private WebFetch Finish(WebFetch fetch)
    {
        world.RunUntil(() => fetch.IsDone);
        return fetch;
    }
}
