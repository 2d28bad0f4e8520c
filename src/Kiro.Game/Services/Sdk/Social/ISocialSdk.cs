namespace Kiro.Game;

/// <summary>The social network.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    void LogAppEvent(string eventName, float valueToSum);
}
