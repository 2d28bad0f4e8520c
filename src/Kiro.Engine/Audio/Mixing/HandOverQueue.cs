namespace Kiro.Engine;

/// <summary>
/// A queue from one writing thread to one reading thread, in which neither ever waits and the reader never allocates.
/// </summary>
internal sealed class HandOverQueue<T>
    where T : struct
{
    private const int Capacity = 512;

    private readonly T[] ring = new T[Capacity];
    private readonly Queue<T> backlog = new();
    private long written;
    private long read;

    public void Add(in T item)
    {
        backlog.Enqueue(item);
        Flush();
    }

    /// <summary>Hands over what found no room earlier. For the writer to call now and then.</summary>
    public void Flush()
    {
        while (written - Volatile.Read(ref read) < Capacity && backlog.TryDequeue(out var item))
        {
            ring[written % Capacity] = item;
            Volatile.Write(ref written, written + 1);
        }
    }

    public bool TryPeek(out T item)
    {
        var any = read < Volatile.Read(ref written);
        item = any ? ring[read % Capacity] : default;
        return any;
    }

    public void RemoveFirst()
    {
        ring[read % Capacity] = default;
        Volatile.Write(ref read, read + 1);
    }
}
