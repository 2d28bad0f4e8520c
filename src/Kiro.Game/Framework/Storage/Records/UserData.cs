using SavedData;

namespace Kiro.Game;

/// <summary>
/// Holds the framework's five general records. The game keeps its own state in <see cref="KiroUserData"/>.
/// No scene places it.
/// </summary>
public class UserData : Component
{
    public GenericData? genericData;
    public SessionData? sessionData;
    public UpgradeData? upgradeData;
    public InventoryData? inventoryData;
    public SettingData? settingData;

    public void LoadData()
    {
        genericData = (genericData ?? new()).LoadData<GenericData>();
        sessionData = (sessionData ?? new()).LoadData<SessionData>();
        upgradeData = (upgradeData ?? new()).LoadData<UpgradeData>();
        inventoryData = (inventoryData ?? new()).LoadData<InventoryData>();
        settingData = (settingData ?? new()).LoadData<SettingData>();
    }

    public void SaveData()
    {
        genericData?.SaveData<GenericData>();
        sessionData?.SaveData<SessionData>();
        upgradeData?.SaveData<UpgradeData>();
        inventoryData?.SaveData<InventoryData>();
        settingData?.SaveData<SettingData>();
    }
}
