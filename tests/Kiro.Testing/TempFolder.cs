namespace Kiro.Testing;

/// <summary>A new, empty folder that is deleted with its contents when disposed.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("kiro-").FullName;

    /// <summary>The full path of a file in the folder.</summary>
    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Puts a plain file in the folder's place. Unlike permissions, that stops an administrator's writes too.</summary>
    public void MakeUnwritable()
    {
        Dispose();
        File.WriteAllBytes(Path, []);
    }

    public void Dispose()
    {
        if (File.Exists(Path))
        {
            File.Delete(Path);
            return;
        }

        Directory.Delete(Path, recursive: true);
    }
}
