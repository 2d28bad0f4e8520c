namespace Kiro.LocalServices;

/// <summary>A full-screen card while it is up. Game time stands still behind it, so it goes by real time.</summary>
public sealed class AdCard : Component
{
    public AdFormat format;

    /// <summary>How long the card stays when nobody closes it.</summary>
    public float seconds;

    private bool isClosing;

    public event Action? Clicked;

    public event Action? Closed;

    public float Elapsed { get; private set; }

    public bool RanToEnd => Elapsed >= seconds;

    public void Click() => Clicked?.Invoke();

    public void Close()
    {
        if (!isClosing)
        {
            // Not before the frame is over, or the game would take the same Escape for its back key.
            isClosing = true;
            After(Wait.EndOfFrame, () => Closed?.Invoke());
        }
    }

    protected override void OnFrame()
    {
        Elapsed += Clock.RealDelta;
        if (RanToEnd || Input.WasPressed(Key.Escape))
        {
            Close();
        }
    }
}
