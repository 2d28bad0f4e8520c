/*
 * Keeps a count for each event key in a dictionary that is loaded and saved under one fixed name;
 * an added count stays in memory until SaveData is called.
 */
namespace Kiro.Game;

/// <summary>How often each event has been sent on this installation.</summary>
public sealed class UserAnalyticsData : StorageDataBase
{
    private const string name = "QuarrystoneAnalytics";

    public Dictionary<string, int> accumulatedCountDics = [];

    public UserAnalyticsData LoadData() => LoadData<UserAnalyticsData>(name);

    public void SaveData() => SaveData<UserAnalyticsData>(name);

    public void AddAccumulatedCount(string key) => accumulatedCountDics[key] = GetAccumulatedCount(key) + 1;

    public int GetAccumulatedCount(string key) => accumulatedCountDics.GetValueOrDefault(key);
}
