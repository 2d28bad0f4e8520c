namespace Kiro.Engine;

/// <summary>A node of the scene: a name, a place in the tree, a transform and components.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Parent = parent;
        World = parent?.World ?? World.Current;
        Layer = parent?.Layer ?? 0;
        IsActive = parent?.IsActive ?? true;
        Siblings.Add(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>Which cameras see the object. A new object starts on its parent's layer.</summary>
    public int Layer { get; set; }

    /// <summary>Fades everything drawn by this object and below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Added to the sorting order of everything that a camera draws of this object and below it.</summary>
    public int SortingOffset { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The object's own switch.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>The object and all above it are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsLive { get; private set; } = true;

    /// <summary>A root object with this set outlives scene loads.</summary>
    public bool SurvivesSceneLoads { get; set; }

    private readonly List<Component> components = [];
    private Vector3 offset;
    private Matrix4x4 worldMatrix;
    private bool poseIsStale = true;
    private UiRect? rect;

    /// <summary>The place among its siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    private List<SceneObject> Siblings => Parent?.children ?? World.Graph.Roots;

    /// <summary>Makes a new child.</summary>
    public SceneObject Child(string name) => new(name, this);

    public SceneObject? FindChild(string name) => children.Find(child => child.Name == name);

    /// <summary>This object and everything below it, parents first.</summary>
    public IEnumerable<SceneObject> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Moves the object to the end of another's children. Its local pose is kept.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent?.IsWithin(this) == true)
        {
            throw new ArgumentException($"{Name} cannot be put below itself.", nameof(parent));
        }

        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        InvalidatePose();
        RefreshActive();
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => World.Graph.Doom(this);

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    public void DestroyNow()
    {
        if (!IsLive)
        {
            return;
        }

        IsLive = false;
        RefreshActive();
        while (children.Count > 0)
        {
            var last = children[^1];
            children.RemoveAt(children.Count - 1);
            last.DestroyNow();
        }

        // The components stay listed, so that their OnDestroy can still reach one another.
        foreach (var component in components.Where(component => component.IsLive).ToArray())
        {
            World.Lifecycle.Destroy(component);
        }

        Siblings.Remove(this);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    private void RefreshActive()
    {
        // Every flag below is settled before any callback runs, so a callback sees the tree as it will be.
        if (SettleActive())
        {
            RefreshComponents();
        }
    }

    private bool SettleActive()
    {
        var active = IsLive && IsActiveSelf && (Parent?.IsActive ?? true);
        if (active == IsActive)
        {
            return false;
        }

        IsActive = active;
        if (!active)
        {
            World.Routines.StopAll(this);
        }

        foreach (var child in children)
        {
            child.SettleActive();
        }

        return true;
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++)
        {
            World.Lifecycle.Refresh(components[i]);
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.RefreshComponents();
            if (i < children.Count && children[i] != child)
            {
                // A callback moved or destroyed a child; refreshing one twice is harmless, skipping one is not.
                i = -1;
            }
        }
    }
}
