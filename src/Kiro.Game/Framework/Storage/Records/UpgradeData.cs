/*
 * Stores the upgrade levels as one record; a fresh one starts them at 1, not 0.
 */
using Nivora.DataStorage;

namespace SavedData;

public class UpgradeData : StorageDataBase
{
    public int LevelUpgradeCoin = 1;
    public int LevelNumberStartChar = 1;
    public int LevelAddDamage = 1;
    public int LevelRateOfFire = 1;

    public UpgradeData() => saveName = "framework_upgrade";
}
