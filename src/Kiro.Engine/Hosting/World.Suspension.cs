namespace Kiro.Engine;

public sealed partial class World
{
    private bool isMinimised;
    private bool isFocused = true;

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

    /// <summary>The player is at the window: it is neither minimised nor behind another window that has the keyboard.</summary>
    public bool HasFocus => isFocused && !isMinimised;

    public bool HasQuit { get; private set; }

    /// <summary>The window was minimised or hidden (true), or is back on the screen (false).</summary>
    public void SetMinimised(bool minimised)
    {
        var (wasHeld, hadFocus) = (IsHeld, HasFocus);
        isMinimised = minimised;
        AnnounceFocusLoss(hadFocus);
        AnnounceHold(wasHeld);
        AnnounceFocusGain(hadFocus);
    }

    /// <summary>Another window took the keyboard (false), or this one has it back (true).</summary>
    public void SetFocused(bool focused)
    {
        var hadFocus = HasFocus;
        isFocused = focused;
        if (!focused)
        {
            Input.LoseFocus();
        }

        AnnounceFocusLoss(hadFocus);
        AnnounceFocusGain(hadFocus);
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

    /// <summary>Before the game is held, so that what it does on losing the player happens at the time it was left.</summary>
    private void AnnounceFocusLoss(bool hadFocus)
    {
        if (hadFocus && !HasFocus && !HasQuit)
        {
            Graph.NotifyFocus(false);
        }
    }

    private void AnnounceFocusGain(bool hadFocus)
    {
        if (!hadFocus && HasFocus && !HasQuit)
        {
            Graph.NotifyFocus(true);
        }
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
