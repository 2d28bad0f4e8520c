namespace Kiro.Engine;

/// <summary>Reusable copies of one template. A copy goes back to the pool by being deactivated.</summary>
public sealed class Pool
{
    private static readonly WorldLocal<Dictionary<string, Pool>> ByName = new(() => []);

    private readonly Template template;
    private readonly SceneObject holder;
    private int next;

    private Pool(Template template)
    {
        this.template = template;
        holder = new SceneObject($"{template.Name} pool");
    }

    /// <summary>The pool of the template's name, made on first use.</summary>
    public static Pool Of(Template template) =>
        ByName.Value.TryGetValue(template.Name, out var pool) && pool.holder.IsLive
            ? pool
            : ByName.Value[template.Name] = new Pool(template);

    /// <summary>Makes copies ahead of need, so that none is built in the middle of play.</summary>
    public void Reserve(int count)
    {
        while (holder.Children.Count < count)
        {
            template.Instantiate(holder).SetActive(false);
        }
    }

    /// <summary>An idle copy, or else a new one, active at the given position.</summary>
    public SceneObject Take(Vector3 position)
    {
        var copy = FindIdle() ?? template.Instantiate(holder);
        copy.Position = position;
        copy.SetActive(true);
        return copy;
    }

    private SceneObject? FindIdle()
    {
        var copies = holder.Children;
        for (var tried = 0; tried < copies.Count; tried++)
        {
            next = (next + 1) % copies.Count;
            if (!copies[next].IsActiveSelf)
            {
                return copies[next];
            }
        }

        return null;
    }
}
