/*
 * Fills each pool in the first frame, under a holder child of its own, and indexes it by its
 * template's name. A request made before that, or for an unknown name, gets null, as does one to a
 * pool of quantity 0.
 */
namespace Kiro.Game;

/// <summary>Sets of ready-made effect objects by template name, handed out in turn and never taken back.</summary>
public sealed class PoolVFX : SingletonMono<PoolVFX>
{
    public SimplePool[] pools = [];

    private readonly Dictionary<string, SimplePool> dict = [];

    public SceneObject? GetObject(string poolname) => dict.GetValueOrDefault(poolname)?.GetObject();

    protected override void OnFirstFrame()
    {
        foreach (var pool in pools)
        {
            pool.Fill(Owner.Child($"Pool {pool.template.Name}"));
            dict[pool.template.Name] = pool;
        }
    }

    public sealed class SimplePool
    {
        public required Template template;
        public int quantity;

        private List<SceneObject> objects = [];
        private int currentIndex;

        public SceneObject? GetObject()
        {
            // With quantity 3, the fourth call finds index 3, wraps to 0 and returns the first
            // object again.
            currentIndex = currentIndex < objects.Count ? currentIndex : 0;
            return objects.Count == 0 ? null : objects[currentIndex++];
        }

        internal void Fill(SceneObject holder) =>
            (objects, currentIndex) = ([.. Enumerable.Range(0, quantity).Select(_ => template.Instantiate(holder))], 0);
    }
}
