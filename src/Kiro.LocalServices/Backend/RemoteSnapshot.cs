using System.Text.Json;

namespace Kiro.LocalServices;

/// <summary>One answer of the remote-values server. The last one activated is kept on disk for the runs that get none.</summary>
internal sealed record RemoteSnapshot(string Url, DateTimeOffset FetchedAt, Dictionary<string, string> Values)
{
    private const string FileName = "remote-values.json";

    private static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static RemoteSnapshot None { get; } = new("", default, []);

    /// <summary>What an earlier run kept, provided that it came from the same address.</summary>
    public static RemoteSnapshot Load(string url)
    {
        var path = DataFolder.PathOf(FileName);
        try
        {
            var kept = File.Exists(path) ? JsonSerializer.Deserialize<RemoteSnapshot>(File.ReadAllText(path), Strict) : null;
            return kept?.Url == url ? kept : None;
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            Log.Warning($"{FileName} is ignored. {error.Message}");
            return None;
        }
    }

    public void Save()
    {
        try
        {
            AtomicFile.Write(DataFolder.PathOf(FileName), JsonSerializer.SerializeToUtf8Bytes(this));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"The remote values last for this run only. {error.Message}");
        }
    }
}
