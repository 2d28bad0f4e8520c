using System.Text;

namespace Kiro.Engine;

/// <summary>
/// A file of lines, each handed to the system as it is written. When it would pass its limit it becomes "name.old",
/// replacing the one before, or a link in its place, and starts anew. It is never written through a link
/// (<see cref="AtomicFile.Open"/>). Any thread may append.
/// </summary>
public sealed class BoundedLineFile(string path, long maxBytes) : IDisposable
{
    private readonly Lock gate = new();
    private FileStream? stream;
    private bool disposed;

    /// <summary>Why the last line could not be written; null when it was.</summary>
    public string? Error { get; private set; }

    public bool Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            if (disposed)
            {
                return false;
            }

            try
            {
                OpenWithRoomFor(bytes.Length).Write(bytes);
                Error = null;
            }
            catch (Exception error) when (error.IsFileError())
            {
                Error = error.Message;
                Close();
            }

            return Error is null;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Close();
        }
    }

    private FileStream OpenWithRoomFor(int length)
    {
        stream ??= Open();
        if (stream.Position > 0 && stream.Position + length > maxBytes)
        {
            Close();
            File.Move(path, path + ".old", overwrite: true);
            stream = Open();
        }

        return stream;
    }

    private FileStream Open()
    {
        var opened = AtomicFile.Open(path, FileAccess.Write, FileShare.ReadWrite);
        opened.Seek(0, SeekOrigin.End);
        return opened;
    }

    private void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
