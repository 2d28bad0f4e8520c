/*
 * Supplies a device id, and a network id that equals it unless a test id has been set.
 * ReadUniqueId gives the initial device id, and SetNewDeviceId replaces it.
 */
namespace Kiro.Game;

public static class SystemHelper
{
    private const string PlatformPrefix = "and_";
    private const string DeviceIdKey = "DEVICE_ID_PREF";

    private static readonly WorldLocal<string> UniqueId = new(ReadUniqueId);
    private static readonly WorldLocal<string?> TestNetworkId = new();

    public static string deviceUniqueID => UniqueId.Value;

    public static string deviceNetworkUniqueID => TestNetworkId.Value ?? deviceUniqueID;

    public static void ChangeNetworkIdForTesting(string testDeviceId) => TestNetworkId.Value = testDeviceId;

    /// <summary>Holds for this run only: the stored copy is never read back.</summary>
    public static void SetNewDeviceId(string deviceId)
    {
        UniqueId.Value = deviceId;
        Prefs.SetText(DeviceIdKey, deviceId);
    }

    private static string ReadUniqueId()
    {
        try
        {
            // An id of AB-12 becomes and_ab12.
            return (PlatformPrefix + Device.Id.Replace("-", "")).ToLowerInvariant();
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            // Devices whose id cannot be read all share this one value, which lacks the prefix.
            return "Default";
        }
    }
}
