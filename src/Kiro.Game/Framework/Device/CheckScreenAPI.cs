/*
 * Rates the device by texture size and processor throughput, stores the verdict through Option,
 * and then caps the screen's width. SettingEffect is the entry point and picks a preset, and both
 * presets lead to LimitResolution, which runs as a routine and keeps the aspect ratio. Both
 * presets are 720 by 1280, so the verdict shows in the stored option and not in the size.
 */
namespace Kiro.Game;

/// <summary>Decides whether the device is up to HD graphics, and limits the resolution.</summary>
public sealed class CheckScreenAPI : SingletonMono<CheckScreenAPI>
{
    /// <summary>Processor count times clock, in MHz.</summary>
    public const int TOTAL_PROCESSOR_REQUIRE = 5000;

    public const int MAX_TEXTURE_REQUIRE = 2048;
    public const int HD_WIDTH = 720;
    public const int HD_HEIGHT = 1280;
    public const int SD_WIDTH = 720;
    public const int SD_HEIGHT = 1280;

    /// <summary>A height this close to the usual one is taken to be it.</summary>
    private const int SnapPixels = 3;

    public Option option { get; } = new();

    public void SettingEffect()
    {
        try
        {
            Log.Info("setting effect");
            // Both conditions must hold: 8 cores at 2000 MHz give 16000 and pass, while 2 such
            // cores give 4000 and fail whatever the texture size.
            option.HDGraphicOn = Device.Graphics.MaxTextureSize >= MAX_TEXTURE_REQUIRE
                && Device.ProcessorCount * Device.ProcessorMhz >= TOTAL_PROCESSOR_REQUIRE;
            if (option.HDGraphicOn)
            {
                Log.Info("ResolutionHD");
                ResolutionHD();
            }
            else
            {
                Log.Info("ResolutionSD");
                ResolutionSD();
            }
        }
        catch (Exception exception)
        {
            Log.Error("Setting Effect Exception:" + exception.Message);
        }
    }

    public void ResolutionHD() => CheckScreenReference(HD_WIDTH, HD_HEIGHT);

    public void ResolutionSD() => CheckScreenReference(SD_WIDTH, SD_HEIGHT);

    public void CheckScreenReference(int maxWidth, int defautHeight) => StartRoutine(LimitResolution(maxWidth, defautHeight));

    private static Steps LimitResolution(int maxWidth, int usualHeight)
    {
        // Only wider screens are changed, so the resolution is never scaled up.
        if (Screen.Width <= maxWidth)
        {
            yield break;
        }

        // A 1080 by 2400 screen becomes 720 by 1600. One of 1079 by 1920 gives 1281, which the
        // next step snaps to 1280.
        var height = (int)Math.Round((double)Screen.Height * maxWidth / Screen.Width);
        if (Math.Abs(height - usualHeight) <= SnapPixels)
        {
            height = usualHeight;
        }

        yield return Wait.EndOfFrame;
        Screen.FullScreenResolution = (maxWidth, height);
    }
}
