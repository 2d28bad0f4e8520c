using System.Buffers.Binary;

namespace Kiro.Game;

/// <summary>A download kept in the data folder: its bytes under a name, and its version under that name plus "ver".</summary>
internal sealed class DiskCopy(string name)
{
    // Two fetches of one name must not leave the data of one under the version of the other.
    private static readonly Lock Writing = new();

    private readonly string dataPath = FileUtilities.GetWritablePath(name);
    private readonly string versionPath = FileUtilities.GetWritablePath(name + "ver");

    public string Url => "file://" + dataPath;

    /// <summary>Whether the copy can stand in for this version of <paramref name="source"/>.</summary>
    public bool Serves(uint version, string source)
    {
        Log.Info("OnDownloadFileCheckCacheVersion check cached file");
        var data = new FileInfo(dataPath);
        if (!data.Exists || !File.Exists(versionPath))
        {
            return false;
        }

        Log.Info("OnDownloadFileCheckCacheVersion cached file exist");
        var cached = ReadVersion();
        Log.Info(FormattableString.Invariant($"OnDownloadFileCheckCacheVersion cacheVerNum: {cached} vs curVerNum: {version}"));
        if (cached < (long)version)
        {
            return false;
        }

        if (data.Length == 0)
        {
            Drop(source);
            return false;
        }

        return true;
    }

    public void Drop(string source)
    {
        Log.Error($"cached is not valid: {name} and url is: {source}");
        FileUtilities.DeleteFile(dataPath, isAbsolutePath: true);
    }

    /// <summary>
    /// Writes in the background, the data first: a kill in between then never leaves old data under a new version.
    /// </summary>
    /// <param name="bytes">Null when the data on disk is already right.</param>
    public void Save(byte[]? bytes, uint version) => World.Current.Background.Run(() =>
    {
        var versionBytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32LittleEndian(versionBytes, version);
        lock (Writing)
        {
            if (bytes is null || FileUtilities.SaveFileOtherThread(bytes, dataPath) is not null)
            {
                FileUtilities.SaveFileOtherThread(versionBytes, versionPath);
            }
        }
    });

    private int ReadVersion()
    {
        if (BinaryPrimitives.TryReadInt32LittleEndian(FileUtilities.LoadFile(versionPath, isAbsolutePath: true), out var version))
        {
            return version;
        }

        Log.Info($"OnDownloadFileCheckCacheVersion :the version file of {name} is too short to read");
        return 0;
    }
}
