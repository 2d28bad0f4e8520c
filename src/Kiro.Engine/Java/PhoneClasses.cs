namespace Kiro.Engine;

/// <summary>The phone's own Java classes, as far as the desktop stands in for them.</summary>
internal static class PhoneClasses
{
    private const string VibratorService = "vibrator";

    public static Dictionary<string, JavaObject> Create()
    {
        var vibrator = new JavaObject("Vibrator")
            .WithFunction("hasVibrator", _ => Haptics.HasVibrator)
            .WithAction("vibrate", Vibrate)
            .WithAction("cancel", _ => Haptics.Cancel());
        var context = new JavaObject("android.content.Context").WithField("VIBRATOR_SERVICE", VibratorService);
        context.WithFunction("getApplicationContext", _ => context)
            .WithFunction("getSystemService", arguments => arguments is [VibratorService] ? vibrator : null);
        var storage = new JavaObject("File").WithFunction("getAbsolutePath", _ => StorageFolder());

        return new()
        {
            [JavaBridge.PlayerClass] = new JavaObject(JavaBridge.PlayerClass).WithField("currentActivity", context),
            ["android.content.Context"] = context,
            ["android.os.Environment"] = new JavaObject("Environment").WithFunction("getExternalStorageDirectory", _ => storage),
        };
    }

    /// <summary>
    /// The phone's shared storage is a folder inside the game's own, so a search never reads the player's files.
    /// </summary>
    private static string StorageFolder() => Directory.CreateDirectory(DataFolder.PathOf("storage")).FullName;

    private static void Vibrate(object[] arguments)
    {
        if (arguments is [long[] pattern, int repeat])
        {
            Haptics.Vibrate(pattern, repeat);
        }
        else
        {
            Haptics.Vibrate((long)arguments[0]);
        }
    }
}
