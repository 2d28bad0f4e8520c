namespace Kiro.LocalServices;

/// <summary>
/// The house banner. It is one slim strip whatever shape is asked for, since a taller one would cover the game.
/// </summary>
internal sealed class LocalBanner(HouseAds house) : IBannerUnit
{
    private readonly Dictionary<string, BannerShape> presets = new()
    {
        ["BANNER"] = new(320, 50),
        ["LARGE"] = new(320, 90),
        ["RECTANGLE"] = new(300, 250),
        ["SMART"] = new(0, 0),
    };

    private bool isStarted;
    private bool isWanted;
    private BannerStrip? strip;

    public event Action? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action? Clicked;

    // Never raised. The strip lies just under the receptors, so a stray tap must not take the player out of a song.
    public event Action? LeftApplication { add { } remove { } }

    public event Action? ScreenPresented { add { } remove { } }

    public event Action? ScreenDismissed { add { } remove { } }

    public BannerShape Preset(string name) => presets[name];

    public void Start(string appKey) => isStarted = true;

    public void Load(BannerShape shape, AdsBannerPosition position)
    {
        house.ThrowIfFaulty();
        isWanted = isStarted;
        house.Loop.Post(() => Fill(position));
    }

    public void Hide()
    {
        isWanted = false;
        strip?.Owner.SetActive(false);
    }

    public void Destroy()
    {
        isWanted = false;
        strip?.Owner.Destroy();
        strip = null;
    }

    private void Fill(AdsBannerPosition position)
    {
        if (!isWanted)
        {
            return;
        }

        if (house.LoadError is { } error)
        {
            LoadFailed?.Invoke(error);
            return;
        }

        strip?.Owner.Destroy();
        strip = Scene.Build(() => BannerBuilder.Build(position));
        strip.Clicked += () => Clicked?.Invoke();
        Loaded?.Invoke();
    }
}
