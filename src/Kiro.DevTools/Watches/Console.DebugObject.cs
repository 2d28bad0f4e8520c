namespace TeskStudio.Console;

public static partial class Console
{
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
