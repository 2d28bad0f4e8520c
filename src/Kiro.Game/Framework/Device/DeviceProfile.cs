/*
 * Sorts a hardware score into tiers. On Android it has HardwareInfo recalculate before it reads
 * the score, so the caller need not wait for that component's first frame. Other platforms get
 * Unknow without scoring, and an absent HardwareInfo gives Unidentified.
 */
using Brimtone;

namespace Kiro.Game;

/// <summary>Turns the hardware score into a tier.</summary>
public static class DeviceProfile
{
    public static ProfileRange GetDeviceProfile() =>
        PlatformUtils.IsAndroid ? GetDeviceProfileForAndroid() : ProfileRange.Unknow;

    public static ProfileRange GetDeviceProfileForAndroid()
    {
        if (HardwareInfo.InstanceOrNone is not { } hardware)
        {
            return ProfileRange.Unidentified;
        }

        hardware.CalculateHardwareScore();
        return GetDeviceProfileByScore(hardware.userHardwareScore);
    }

    public static ProfileRange GetDeviceProfileForiOS() => ProfileRange.Unknow;

    /// <summary>
    /// Bounds are exclusive and tried from the top, so 170 is Mid and 170.5 is High.
    /// </summary>
    public static ProfileRange GetDeviceProfileByScore(float score) => score switch
    {
        > 250 => ProfileRange.VeryHigh,
        > 170 => ProfileRange.High,
        > 150 => ProfileRange.Mid,
        > 120 => ProfileRange.Low,
        _ => ProfileRange.VeryLow,
    };
}
