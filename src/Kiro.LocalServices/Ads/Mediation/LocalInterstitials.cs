/*
 * Offers house cards as interstitials. Load raises LoadFailed unless Start has been called, and
 * otherwise sets IsReady; Show hands over to HouseAds.Present, whose callbacks become this unit's
 * events.
 */
namespace Kiro.LocalServices;

internal sealed class LocalInterstitials(HouseAds house) : IInterstitialUnit
{
    private static readonly AdError NotStarted = new(5, "The unit has not been started");

    private bool isStarted;

    public event Action? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action? Opened;

    public event Action? Shown;

    public event Action<AdError>? ShowFailed;

    public event Action? Clicked;

    public event Action? Closed;

    public bool IsReady { get; private set; }

    public void Start(string appKey) => isStarted = true;

    public void Load() => house.Loop.Post(() =>
    {
        // Judged when the posted action runs, so a Start made after Load but before that still
        // counts.
        if ((isStarted ? house.LoadError : NotStarted) is { } error)
        {
            LoadFailed?.Invoke(error);
            return;
        }

        IsReady = true;
        Loaded?.Invoke();
    });

    public void Show()
    {
        house.ThrowIfFaulty();
        // Cleared before the outcome is known, so a failed show also uses the ad up.
        IsReady = false;
        house.Present(AdFormat.Interstitial, Follow, error => ShowFailed?.Invoke(error));
    }

    private void Follow(AdCard card)
    {
        card.Clicked += () => Clicked?.Invoke();
        card.Closed += () => Closed?.Invoke();
        Opened?.Invoke();
        Shown?.Invoke();
    }
}
