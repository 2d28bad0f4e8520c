namespace Kiro.Engine;

/// <summary>This frame's input.</summary>
public static class Input
{
    /// <summary>In the order things happened. A finger that went down and up within the frame is listed for both.</summary>
    public static IReadOnlyList<Touch> Touches => Feed.Touches;

    /// <summary>Where the mouse or a finger was last seen, in screen pixels.</summary>
    public static Vector2 PointerPosition => Feed.PointerPosition;

    /// <summary>Notches turned; y is positive away from the player.</summary>
    public static Vector2 Wheel => Feed.Wheel;

    /// <summary>What was typed, with a backspace as '\b' and Enter as '\n'.</summary>
    public static string TypedText => Feed.TypedText;

    /// <summary>Finger 0 went down.</summary>
    public static bool PrimaryPressed => Feed.Touches.Exists(static touch => touch is { FingerId: 0, Phase: TouchPhase.Began });

    /// <summary>Finger 0 went up.</summary>
    public static bool PrimaryReleased => Feed.Touches.Exists(static touch => touch is { FingerId: 0, IsLifted: true });

    /// <summary>Asked at each key press for the screen point, if any, where that key is a finger. It is then no key.</summary>
    public static Func<Key, Vector2?>? KeyFingers
    {
        get => Feed.KeyFingers;
        set => Feed.KeyFingers = value;
    }

    private static InputFeed Feed => World.Current.Input;

    public static bool WasPressed(Key key) => Feed.PressedKeys.Contains(key);
}
