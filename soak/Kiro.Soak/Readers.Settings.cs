using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using Kiro.LocalServices;
using Orvalis.Content;

namespace Kiro.Soak;

// Settings and remote values: deployment.json, and the remote values as published and as kept.
internal static partial class Readers
{
    private const string SnapshotFile = "remote-values.json";

    private static Reader SettingsReader()
    {
        var shipped = Asset($"settings/{Deployment.FileName}");
        var keys = JsonDocument.Parse(shipped.Bytes).RootElement.EnumerateObject().Select(setting => setting.Name).ToArray();
        return new()
        {
            Name = "settings",
            IsText = true,
            Samples =
            [
                shipped,
                Text("local.json", """
                    // Tables and remote values from a port of this machine where nobody listens.
                    { "tablesUrl": "http://127.0.0.1:1/tables/", "remoteConfigUrl": "http://127.0.0.1:1/remote.json",
                      "pingTargets": ["127.0.0.1", "localhost"], "saveDataKey": "k3y", "driveFolder": "cloud", }
                    """),
            ],
            Read = (bench, sample, input) =>
            {
                File.WriteAllBytes(Path.Join(bench.EmptyScratch(), Deployment.FileName), input);
                using var world = bench.Fresh();
                foreach (var key in keys)
                {
                    _ = (Deployment.Text(key), Deployment.List(key).Count);
                }

                // Whether the network counts as there reads every address, and sends nothing.
                _ = Network.IsReachable;
                if (FileUtilities.DecodeData(FileUtilities.EncodeData("coins=12")) != "coins=12")
                {
                    throw new Broken("the saved data's key does not open what it locked");
                }

                try
                {
                    CryptoHelper.DeCryptContentFile(new byte[16]);
                }
                catch (Exception error) when (error is InvalidOperationException or CryptographicException)
                {
                    // A key that is missing is named; one that is there opens nothing that these bytes could be.
                }
            },
            Deep = (_, _, input) =>
            {
                if (!StaysOnThisMachine(input))
                {
                    return;
                }

                using var folder = new TempFolder();
                File.WriteAllBytes(folder[Deployment.FileName], input);
                GameStarts.ToMenu(folder);
            },
            DeepEvery = 40,
        };
    }

    private static Reader RemoteReader(PlayedGame played) => new()
    {
        Name = "remote",
        IsText = true,
        Samples =
        [
            Asset("settings/remote-defaults.json", "values"),
            Text("remote.json", PlayedGame.RemoteValues, "values"),
            new(SnapshotFile, played.Snapshot, "kept"),
        ],
        Read = (bench, sample, input) =>
        {
            if (sample.Kind == "values")
            {
                foreach (var value in RemoteValue.ParseAll(Utf8Text.Decode(input)).Values)
                {
                    _ = (value.AsLong, value.AsDouble, value.AsBool);
                }

                return;
            }

            var folder = bench.EmptyScratch();
            File.WriteAllBytes(Path.Join(folder, SnapshotFile), input);
            File.WriteAllText(Path.Join(folder, Deployment.FileName), $$"""{ "remoteConfigUrl": "{{played.RemoteUrl}}" }""");
            using var world = bench.Fresh();
            LocalSdks.Install();
            var remote = Sdks.Current.Backend.RemoteConfig;
            foreach (var key in remote.Keys)
            {
                _ = (remote[key].AsLong, remote[key].AsDouble, remote[key].AsBool);
            }
        },
        IsClean = error => error is JsonException,
        Deep = (bench, sample, input) =>
        {
            using var folder = new TempFolder();
            if (sample.Kind == "values")
            {
                var url = bench.Server.Serve($"remote{Bench.NextJob()}.json", input);
                File.WriteAllText(folder[Deployment.FileName], $$"""{ "remoteConfigUrl": "{{url}}" }""");
            }
            else
            {
                File.WriteAllBytes(folder[SnapshotFile], input);
                File.WriteAllText(folder[Deployment.FileName], $$"""{ "remoteConfigUrl": "{{played.RemoteUrl}}" }""");
            }

            // The first start fetches and keeps the values, and the second starts from those it kept.
            GameStarts.ToMenu(folder, seconds: 8);
            GameStarts.ToMenu(folder);
        },
        DeepEvery = 40,
    };

    /// <summary>
    /// Whether the game, started with these settings, could only reach this machine: every address in them is a loopback
    /// one, or they cannot be read and the game ignores them. Damage could otherwise send a request or a ping to any host.
    /// </summary>
    private static bool StaysOnThisMachine(byte[] settings)
    {
        // Decoded as File.ReadAllText does, which is how the game reads them.
        using var text = new StreamReader(new MemoryStream(settings), detectEncodingFromByteOrderMarks: true);
        try
        {
            using var document = JsonDocument.Parse(text.ReadToEnd(), HandWritten);
            return document.RootElement.ValueKind != JsonValueKind.Object || document.RootElement.EnumerateObject().All(setting =>
            {
                var values = setting.Value.ValueKind == JsonValueKind.Array
                    ? setting.Value.EnumerateArray().Select(item => item.ToString())
                    : [setting.Value.ToString()];
                return setting.Name == "pingTargets"
                    ? values.All(target => target == "localhost" || IsLoopback(target))
                    : values.All(IsLocal);
            });
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return true;
        }
    }

    private static bool IsLoopback(string host) => IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address);

    /// <summary>No address at all, or a web address of a loopback host written as a number.</summary>
    private static bool IsLocal(string value) =>
        !value.Contains(':', StringComparison.Ordinal) && !value.Contains('/', StringComparison.Ordinal)
        || (Uri.TryCreate(value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            && IsLoopback(address.Host));
}
