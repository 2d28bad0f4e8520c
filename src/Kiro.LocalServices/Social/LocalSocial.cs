namespace Kiro.LocalServices;

/// <summary>A social network that nobody has started.</summary>
public sealed class LocalSocial : ISocialSdk
{
    public bool IsInitialized { get; set; }

    public void LogAppEvent(string eventName, float valueToSum) =>
        AnalyticsJournal.Write(AnalyticsJournal.Social, eventName, [("value", valueToSum)]);
}
