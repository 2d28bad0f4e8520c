namespace TeskStudio.Console;

/// <summary>
/// Named values that objects post about themselves, each with its recent history, for a developer's view to show.
/// </summary>
public static class Console
{
    /// <summary>The longest history of one value.</summary>
    public const int HistoryCapacity = 128;

    /// <summary>A component is turned away once there are this many senders; other senders never are.</summary>
    public const uint Capacity = 128;

    private static readonly WorldLocal<Dictionary<object, DebugObject>> Holders = new(() => []);
    private static readonly WorldLocal<int> Counter = new();

    /// <summary>Each sender's holder, whose value is the map of what it has posted.</summary>
    public static Dictionary<object, DebugObject> entries => Holders.Value;

    private static ref int uniqueID => ref Counter.Value;

    public static void Log(object sender, string? description, object? value) => Log(sender, description, value, Color.White);

    /// <summary>Posts a value. A known sender's values without a description are numbered.</summary>
    public static void Log(object sender, string? description, object? value, Color color)
    {
        if (value is null)
        {
            return;
        }

        if (!entries.TryGetValue(sender, out var holder))
        {
            AddSender(sender, new() { [description ?? ""] = new DebugObject(value, color) }, color);
            return;
        }

        var name = string.IsNullOrEmpty(description) ? $"#{uniqueID++}" : description;
        var values = holder.GetMessageHolder()!;
        if (values.TryGetValue(name, out var entry))
        {
            entry.Value = value;
        }
        else
        {
            values[name] = new DebugObject(value, color);
        }

        (holder.color, holder.lastTime) = (color, Clock.Now);
    }

    public static void ClearAll() => entries.Clear();

    private static void AddSender(object sender, Dictionary<string, DebugObject> values, Color color)
    {
        if (sender is not Component || entries.Count < Capacity)
        {
            var owner = (sender as Component)?.Owner ?? sender as SceneObject;
            entries[sender] =
                new DebugObject(values, color) { owner = owner, noMonobeh = sender is not (Component or SceneObject) };
        }
    }

    /// <summary>A sender's holder, one of its named values, or one line of a value's history.</summary>
    public sealed class DebugObject(object? initialValue)
    {
        public DateTime lastTime = Clock.Now;
        public Color color = Color.White;

        /// <summary>The text forms of past values, newest first.</summary>
        public readonly List<DebugObject> history = [];

        // For a view: where it has scrolled to, and whether it shows the entry unfolded.
        public Vector2 scroll;
        public bool open;

        public SceneObject? owner;

        /// <summary>The sender is neither a component nor a scene object.</summary>
        public bool noMonobeh;

        private object? value = initialValue;

        public DebugObject(object? initialValue, Color color)
            : this(initialValue)
        {
            history.Add(new DebugObject(initialValue?.ToString()));
            this.color = color;
        }

        public object? Value
        {
            get => value;
            set
            {
                (this.value, lastTime) = (value, Clock.Now);
                history.Insert(0, new DebugObject(value?.ToString()));
                if (history.Count > HistoryCapacity)
                {
                    history.RemoveAt(HistoryCapacity);
                }
            }
        }

        public Dictionary<string, DebugObject>? GetMessageHolder() => value as Dictionary<string, DebugObject>;

        public void RemoveEntry(string name) => GetMessageHolder()?.Remove(name);
    }
}
