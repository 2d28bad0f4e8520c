namespace Kiro.Game;

/// <summary>Videos that the player chooses to watch. Once started, the unit keeps one loaded by itself.</summary>
public interface IRewardedVideoUnit
{
    event Action<bool>? AvailabilityChanged;

    event Action? Opened;

    event Action? Started;

    event Action? Ended;

    event Action<AdPlacement>? Rewarded;

    event Action<AdError>? ShowFailed;

    event Action<AdPlacement>? Clicked;

    event Action? Closed;

    bool IsAvailable { get; }

    void Start(string appKey);

    void Show();
}
