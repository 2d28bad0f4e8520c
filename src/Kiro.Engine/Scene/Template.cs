namespace Kiro.Engine;

/// <summary>A named recipe for an object: each copy is built afresh, and wakes once it is complete.</summary>
public class Template(string name, Action<SceneObject> build)
{
    public string Name => name;

    public SceneObject Instantiate(SceneObject? parent = null) => Scene.Build(() =>
    {
        var copy = new SceneObject(name, parent);
        try
        {
            build(copy);
            return copy;
        }
        catch
        {
            copy.DestroyNow();
            throw;
        }
    });
}

/// <summary>A template whose copies carry a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(string name, Func<SceneObject, T> build) : Template(name, copy => build(copy))
    where T : Component
{
    public new T Instantiate(SceneObject? parent = null) => base.Instantiate(parent).GetBelow<T>()!;
}
