/*
 * Stores the player's switches as one record; sound and vibration start on.
 */
using Nivora.DataStorage;

namespace SavedData;

public class SettingData : StorageDataBase
{
    public bool IsRemoveAds;
    public bool IsSoundActive = true;
    public bool IsVibrationActive = true;

    public SettingData() => saveName = "framework_setting";
}
