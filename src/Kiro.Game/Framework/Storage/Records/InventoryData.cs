/*
 * Stores the IDs of unlocked and completed items as two lists, with the current progression and
 * gun, under one key.
 */
using Nivora.DataStorage;

namespace SavedData;

public class InventoryData : StorageDataBase
{
    public List<string> unlockedItem = [];
    public List<string> doneProgressionItem = [];
    public int currentProgressionIndex;
    public float currentProgressionPercent;
    public string? currentGunID;

    public InventoryData() => saveName = "framework_inventory";

    public bool IsInventoryItemUnlocked(string ID) => unlockedItem.Contains(ID);

    public bool IsInventoryItemDoneProgression(string ID) => doneProgressionItem.Contains(ID);

    /// <summary>
    /// Adds without looking for the ID first, so a second unlock of it leaves two entries.
    /// </summary>
    public void UnlockItem(string ID) => unlockedItem.Add(ID);

    public void DoneProgression(string ID) => doneProgressionItem.Add(ID);
}
