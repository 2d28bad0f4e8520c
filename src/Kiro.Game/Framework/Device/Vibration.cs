namespace NFramework.Vibration;

/// <summary>The phone's vibrator, reached through the Java bridge, behind a switch.</summary>
public static class Vibration
{
    private static readonly WorldLocal<bool> _enable = new(() => true);

    public static JavaObject player => JavaBridge.Class(JavaBridge.PlayerClass);

    public static JavaObject currentActivity => player.Field<JavaObject>("currentActivity");

    public static JavaObject vibrator => currentActivity.Call<JavaObject>("getSystemService", "vibrator");

    public static JavaObject context => currentActivity.Call<JavaObject>("getApplicationContext");

    public static bool IsEnable => _enable.Value;

    public static void SetEnable() => _enable.Value = true;

    public static void SetDisable() => _enable.Value = false;

    /// <summary>The handheld's default buzz.</summary>
    public static void Vibrate()
    {
        if (IsEnable)
        {
            Haptics.Vibrate();
        }
    }

    public static void Vibrate(long milliseconds) => VibrateIfEnabled(milliseconds);

    /// <summary>
    /// Rests and buzzes in turn, in milliseconds; then again from index <paramref name="repeat"/>, unless it is -1.
    /// </summary>
    public static void Vibrate(long[] pattern, int repeat) => VibrateIfEnabled(pattern, repeat);

    public static void Vibrate15() => Vibrate(15);

    public static void Vibrate30() => Vibrate(30);

    /// <summary>Works while switched off too, so that a running pattern can always be stopped.</summary>
    public static void Cancel() => vibrator.Call("cancel");

    public static bool HasVibrator()
    {
        var service = JavaBridge.Class("android.content.Context").Field<string>("VIBRATOR_SERVICE");
        return context.Call<JavaObject>("getSystemService", service).Call<bool>("hasVibrator");
    }

    private static void VibrateIfEnabled(params object[] arguments)
    {
        if (IsEnable)
        {
            vibrator.Call("vibrate", arguments);
        }
    }
}
