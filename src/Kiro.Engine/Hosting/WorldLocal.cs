namespace Kiro.Engine;

/// <summary>
/// The one way to keep mutable static state: each world has its own value, made on first use and dropped
/// (disposed, if it can be) with the world.
/// </summary>
/// <example><code>
/// private static readonly WorldLocal&lt;string&gt; Location = new(() => "");
/// public static ref string location => ref Location.Value;
/// </code></example>
public sealed class WorldLocal<T>(Func<T> create)
{
    private readonly Func<T> create = create;

    /// <summary>A value that starts as the default of its type.</summary>
    public WorldLocal()
        : this(() => default!)
    {
    }

    public ref T Value => ref In(World.Current);

    /// <summary>The value in a given world, for code on a thread where none is current.</summary>
    public ref T In(World world) => ref world.Local(this, static self => new Cell { Value = self.create() }).Value;

    private sealed class Cell : IDisposable
    {
        public required T Value;

        public void Dispose() => (Value as IDisposable)?.Dispose();
    }
}
