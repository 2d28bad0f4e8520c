namespace Kiro.Engine;

public sealed partial class World
{
    private bool isMinimised;

    /// <summary>
    /// The card that this frame began with. The game sits the whole frame out, so that it neither takes the press that
    /// closed the card nor gets half a frame's calls.
    /// </summary>
    private SceneObject? frameCard;

    /// <summary>Raised when <see cref="IsHeld"/> changes: after the pause notices, and before the resume notices.</summary>
    public event Action<bool>? HoldChanged;

    /// <summary>Raised once, after the quit notices.</summary>
    public event Action? Quitting;

    /// <summary>Game time and game sound stand still: the window is minimised or a card covers the game.</summary>
    public bool IsHeld => isMinimised || Card is not null;

    /// <summary>The full-screen card that covers the game, if any.</summary>
    public SceneObject? Card { get; private set; }

    public bool HasQuit { get; private set; }

    public void SetMinimised(bool minimised)
    {
        var wasHeld = IsHeld;
        isMinimised = minimised;
        AnnounceHold(wasHeld);
    }

    /// <summary>
    /// Puts the game in the background behind a root object, as a phone does behind another app's screen.
    /// Until <see cref="Uncover"/>, only what is below <paramref name="card"/> gets frames and input, on real time.
    /// </summary>
    public void Cover(SceneObject card) => SetCard(card);

    public void Uncover() => SetCard(null);

    /// <summary>Gives a pause notice and then the quit notice. No frame runs afterwards.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        if (!IsHeld)
        {
            Graph.NotifyPause(true);
        }

        Graph.NotifyQuit();
        Log.GuardEach(Quitting, static listener => listener());
    }

    /// <summary>Whether an object takes part in frames just now.</summary>
    internal bool Runs(SceneObject candidate) => (Card ?? frameCard) is not { } card || candidate.IsWithin(card);

    /// <summary>The time by which an object's animations move on in this frame.</summary>
    internal float DeltaFor(SceneObject animated) => (float)(Card is not null && Runs(animated) ? Clock.RealDelta : Clock.Delta);

    private void SetCard(SceneObject? card)
    {
        var wasHeld = IsHeld;
        Card = card;
        AnnounceHold(wasHeld);
    }

    private void AnnounceHold(bool wasHeld)
    {
        if (IsHeld == wasHeld || HasQuit)
        {
            return;
        }

        if (IsHeld)
        {
            Sound.SetHeld(true);
            Graph.NotifyPause(true);
            Log.GuardEach(HoldChanged, static listener => listener(true));
        }
        else
        {
            CatchUp();
            Sound.SetHeld(false);
            Log.GuardEach(HoldChanged, static listener => listener(false));
            Graph.NotifyPause(false);
        }
    }
}
