namespace Kiro.Soak;

/// <summary>One of the game's readers: the files that it is fed, what it does with each, and the errors that are clean.</summary>
internal sealed class Reader
{
    /// <summary>Far more than any of the small samples needs.</summary>
    public const long DefaultMostBytes = 64 << 20;

    public required string Name { get; init; }

    public required IReadOnlyList<Sample> Samples { get; init; }

    /// <summary>Whether damage may also be typed in: words, and numbers written out.</summary>
    public bool IsText { get; init; }

    /// <summary>Puts right, in most damaged copies, what would let the reader refuse them all at the door.</summary>
    public Func<byte[], byte[]>? Repair { get; init; }

    /// <summary>
    /// Edits a sample as a person might in another editor, so that it must be refused, or read but for what was edited;
    /// it is read as it is, without further damage, in place of one input in <see cref="EditEvery"/>.
    /// </summary>
    public Func<Random, Sample, Sample>? Edit { get; init; }

    public int EditEvery { get; init; } = 4;

    /// <summary>Threads that share the reader's inputs, for a slow one.</summary>
    public int Threads { get; init; } = 1;

    /// <summary>Reads one damaged input on the bench's thread, and throws whatever the reader throws.</summary>
    public required Action<Bench, Sample, byte[]> Read { get; init; }

    /// <summary>The errors that the reader promises for a bad file.</summary>
    public Func<Exception, bool> IsClean { get; init; } = _ => false;

    /// <summary>Bytes that one input may allocate.</summary>
    public long MostBytes { get; init; } = DefaultMostBytes;

    /// <summary>Starts the whole game with the input, on a worker of its own, for one input in <see cref="DeepEvery"/>.</summary>
    public Action<Bench, Sample, byte[]>? Deep { get; init; }

    public int DeepEvery { get; init; } = int.MaxValue;

    /// <summary>Edits are played through more often: by default, four times as often as damaged copies.</summary>
    public int? DeepEditEvery { get; init; }

    /// <summary>Bytes that one start of the whole game may allocate on its main thread.</summary>
    public long MostDeepBytes { get; init; } = 512 << 20;
}
