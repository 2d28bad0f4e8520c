namespace Kiro.Game;

/// <summary>Full-screen ads between screens. Each must be loaded before it can be shown, and shows once.</summary>
public interface IInterstitialUnit
{
    event Action? Loaded;

    event Action<AdError>? LoadFailed;

    event Action? Opened;

    event Action? Shown;

    event Action<AdError>? ShowFailed;

    event Action? Clicked;

    event Action? Closed;

    bool IsReady { get; }

    void Start(string appKey);

    void Load();

    void Show();
}
