namespace Kiro.Game;

/// <summary>One loaded app-open ad, good for one showing.</summary>
public interface IAppOpenAd
{
    event Action? Presented;

    event Action<AdError>? PresentFailed;

    event Action? ImpressionRecorded;

    /// <summary>What the showing earned: a currency code and an amount in millionths of it.</summary>
    event Action<string, long>? Paid;

    event Action? Dismissed;

    void Show();
}
