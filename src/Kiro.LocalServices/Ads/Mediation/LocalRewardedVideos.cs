/*
 * Keeps a rewarded video on offer without the game asking for loads. Start posts Load, which
 * announces a video or tries again later. Show uses the video up, and both Fail and Finish post
 * Load for the next one.
 */
namespace Kiro.LocalServices;

internal sealed class LocalRewardedVideos(HouseAds house) : IRewardedVideoUnit
{
    private const double RetrySeconds = 5;

    private static readonly AdPlacement Placement = new("house", "reward", 1);
    private static readonly AdError NotLoaded = new(6, "No video is loaded");

    public event Action<bool>? AvailabilityChanged;

    public event Action? Opened;

    public event Action? Started;

    public event Action? Ended;

    public event Action<AdPlacement>? Rewarded;

    public event Action<AdError>? ShowFailed;

    public event Action<AdPlacement>? Clicked;

    public event Action? Closed;

    public bool IsAvailable { get; private set; }

    public bool ReportsRewards { get; set; }

    public void Start(string appKey) => house.Loop.Post(Load);

    public void Show()
    {
        house.ThrowIfFaulty();
        if (!IsAvailable)
        {
            house.Loop.Post(() => ShowFailed?.Invoke(NotLoaded));
            return;
        }

        IsAvailable = false;
        // IsAvailable changes at once, but its event is posted, so handlers do not run inside
        // Show.
        house.Loop.Post(() => AvailabilityChanged?.Invoke(false));
        house.Present(AdFormat.RewardedVideo, Follow, Fail);
    }

    private void Load()
    {
        if (house.LoadError is not null)
        {
            // No event is raised for the failure; Load repeats every 5 seconds until the fault is
            // lifted.
            house.Loop.PostAfter(RetrySeconds, Load);
            return;
        }

        IsAvailable = true;
        AvailabilityChanged?.Invoke(true);
    }

    private void Follow(AdCard card)
    {
        card.Clicked += () => Clicked?.Invoke(Placement);
        card.Closed += () => Finish(card.RanToEnd);
        Opened?.Invoke();
        Started?.Invoke();
    }

    private void Fail(AdError error)
    {
        house.Loop.Post(Load);
        ShowFailed?.Invoke(error);
    }

    private void Finish(bool wasWatched)
    {
        // Posted before any event is raised, so the next video is on its way even if a handler
        // throws.
        house.Loop.Post(Load);
        if (wasWatched)
        {
            Ended?.Invoke();
        }

        // LocalMediation.ReportRewardsToClient sets the switch; without it a watched video still
        // raises Ended and Closed, but not Rewarded.
        if (wasWatched && ReportsRewards)
        {
            // The close must follow whatever the game does with its reward: that is what gives the sound back.
            Log.Guard(() => Rewarded?.Invoke(Placement));
        }

        Closed?.Invoke();
    }
}
