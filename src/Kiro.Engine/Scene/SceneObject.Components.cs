namespace Kiro.Engine;

public sealed partial class SceneObject
{
    public IReadOnlyList<Component> Components => components;

    /// <summary>Attaches a component. It wakes at once, or, in a template or scene builder, when that is finished.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Owner = this;
        component.IsLive = IsLive;
        components.Add(component);
        World.Lifecycle.Adopt(component);
        return component;
    }

    /// <inheritdoc cref="Add{T}(T)"/>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>The first component of a class or interface, if any.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first match on this object or below it, inactive objects included.</summary>
    public T? GetBelow<T>()
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < Children.Count; i++)
        {
            found = Children[i].GetBelow<T>();
        }

        return found;
    }

    /// <summary>Every match on this object and below it, parents first.</summary>
    public IEnumerable<T> AllBelow<T>(bool includeInactive = false)
        where T : class =>
        Subtree().Where(node => includeInactive || node.IsActive).SelectMany(node => node.components.OfType<T>());

    internal void Remove(Component component)
    {
        if (component.IsLive && components.Remove(component))
        {
            World.Lifecycle.Destroy(component);
        }
    }
}
