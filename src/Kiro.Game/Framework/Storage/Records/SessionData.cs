/*
 * Stores launch and session counters as one record under its own key; fresh fields are 0 or false.
 */
using Nivora.DataStorage;

namespace SavedData;

public class SessionData : StorageDataBase
{
    public bool isFirstLaunch;
    public int sessionCount;
    public int AppOpenCount;
    public int AppOpenInDayCount;
    public int LastAppOpenDay;
    public bool CanShowUpgradeUI;

    public SessionData() => saveName = "framework_session";
}
