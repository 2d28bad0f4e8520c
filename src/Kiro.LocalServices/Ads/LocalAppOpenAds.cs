/*
 * Serves app-open ads from the house cards. Load answers through the service loop after a short
 * delay, with either an error or a one-use Ad. Show passes that ad to HouseAds.Present, which
 * calls Follow once the card is up or else raises PresentFailed.
 */
namespace Kiro.LocalServices;

internal sealed class LocalAppOpenAds(HouseAds house) : IAppOpenAdSdk
{
    /// <summary>Lets start-up get under way before the first card holds it.</summary>
    private const double LoadSeconds = 0.2;

    public void Start(Action started) => house.Loop.Post(started);

    public void Load(string adUnitId, Action<IAppOpenAd> loaded, Action<AdError> failed) =>
        house.Loop.PostAfter(LoadSeconds, () =>
        {
            if (house.LoadError is { } error)
            {
                failed(error);
            }
            else
            {
                loaded(new Ad(house));
            }
        });

    private sealed class Ad(HouseAds house) : IAppOpenAd
    {
        /// <summary>
        /// Set before presenting and not reset, so a second Show does nothing, even after a failed
        /// first one.
        /// </summary>
        private bool isSpent;

        public event Action? Presented;

        public event Action<AdError>? PresentFailed;

        public event Action? ImpressionRecorded;

        public event Action<string, long>? Paid;

        public event Action? Dismissed;

        public void Show()
        {
            if (!isSpent)
            {
                isSpent = true;
                house.Present(AdFormat.AppOpen, Follow, error => PresentFailed?.Invoke(error));
            }
        }

        private void Follow(AdCard card)
        {
            // HouseAds has already added its Withdraw handler, so the card is gone before
            // Dismissed is raised.
            card.Closed += () => Dismissed?.Invoke();
            Presented?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke("USD", 0);
        }
    }
}
