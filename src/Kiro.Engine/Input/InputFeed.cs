namespace Kiro.Engine;

/// <summary>Where a host puts what the player does between frames. Main thread only; positions are screen pixels.</summary>
public sealed class InputFeed
{
    /// <summary>The pointer id of the mouse. A host gives touches other ids that are not negative.</summary>
    public const long Mouse = 0;

    private readonly List<Finger> fingers = [];
    private readonly List<Touch> newTouches = [];
    private readonly List<Key> newKeys = [];
    private Vector2 newWheel;
    private string newText = "";

    /// <summary>A text field has the keyboard, so the host should deliver typed text.</summary>
    public bool WantsText { get; set; }

    internal List<Touch> Touches { get; } = new(capacity: 16);

    internal List<Key> PressedKeys { get; } = [];

    internal Vector2 PointerPosition { get; private set; }

    internal Vector2 Wheel { get; private set; }

    internal string TypedText { get; private set; } = "";

    internal Func<Key, Vector2?>? KeyFingers { get; set; }

    public void PointerDown(long pointer, Vector2 position)
    {
        PointerPosition = position;
        Press(pointer, position);
    }

    public void PointerMove(long pointer, Vector2 position)
    {
        PointerPosition = position;
        if (IndexOf(pointer) is var index and >= 0 && fingers[index] is var finger && finger.Position != position)
        {
            newTouches.Add(new Touch(finger.Id, TouchPhase.Moved, position, position - finger.Position));
            fingers[index] = finger with { Position = position };
        }
    }

    public void PointerUp(long pointer, Vector2 position)
    {
        PointerMove(pointer, position);
        Lift(pointer, TouchPhase.Ended);
    }

    /// <param name="isRepeat">The key is being held: it only deletes on in a text field.</param>
    public void KeyDown(Key key, bool isRepeat = false)
    {
        newText += key switch { Key.Backspace => "\b", Key.Enter when !isRepeat => "\n", _ => "" };
        if (isRepeat)
        {
            return;
        }

        if (KeyFingers?.Invoke(key) is { } position)
        {
            Press(PointerOf(key), position);
        }
        else
        {
            newKeys.Add(key);
        }
    }

    public void KeyUp(Key key) => Lift(PointerOf(key), TouchPhase.Ended);

    public void TurnWheel(Vector2 notches) => newWheel += notches;

    public void Type(string text) => newText += text;

    /// <summary>Cancels every finger, since its release would go to another window.</summary>
    public void LoseFocus()
    {
        while (fingers.Count > 0)
        {
            Lift(fingers[0].Pointer, TouchPhase.Canceled);
        }
    }

    internal void BeginFrame()
    {
        Touches.Clear();
        foreach (var finger in fingers)
        {
            if (!HasNews(finger.Id))
            {
                Touches.Add(new Touch(finger.Id, TouchPhase.Stationary, finger.Position));
            }
        }

        Touches.AddRange(newTouches);
        newTouches.Clear();
        PressedKeys.Clear();
        PressedKeys.AddRange(newKeys);
        newKeys.Clear();
        (Wheel, newWheel) = (newWheel, Vector2.Zero);
        (TypedText, newText) = (newText, "");
    }

    private static long PointerOf(Key key) => -1 - (long)key;

    private void Press(long pointer, Vector2 position)
    {
        Lift(pointer, TouchPhase.Canceled);

        // The fingers are kept in order of id, so the first gap is the lowest free id.
        var id = 0;
        while (id < fingers.Count && fingers[id].Id == id)
        {
            id++;
        }

        fingers.Insert(id, new Finger(pointer, id, position));
        newTouches.Add(new Touch(id, TouchPhase.Began, position));
    }

    private void Lift(long pointer, TouchPhase phase)
    {
        if (IndexOf(pointer) is var index and >= 0)
        {
            newTouches.Add(new Touch(fingers[index].Id, phase, fingers[index].Position));
            fingers.RemoveAt(index);
        }
    }

    private int IndexOf(long pointer)
    {
        var index = fingers.Count - 1;
        while (index >= 0 && fingers[index].Pointer != pointer)
        {
            index--;
        }

        return index;
    }

    private bool HasNews(int fingerId)
    {
        foreach (var touch in newTouches)
        {
            if (touch.FingerId == fingerId)
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct Finger(long Pointer, int Id, Vector2 Position);
}
