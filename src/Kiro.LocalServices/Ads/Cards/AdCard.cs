namespace Kiro.LocalServices;

/// <summary>A full-screen card while it is up. Game time stands still behind it, so it goes by real time.</summary>
public sealed class AdCard : Component
{
    /// <summary>The name of the button that closes the card.</summary>
    public const string CloseButton = "Close ad";

    public AdFormat format;

    /// <summary>How long the card stays when nobody closes it.</summary>
    public float seconds;

    public Slider progress = null!;

    /// <summary>Counts down to the reward, on a card that has one.</summary>
    public Label? countdown;

    private int secondsLeftShown;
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

    protected override void OnCreate() => ShowTime();

    protected override void OnFrame()
    {
        Elapsed += Clock.RealDelta;
        ShowTime();
        if (RanToEnd || Input.WasPressed(Key.Escape))
        {
            Close();
        }
    }

    private void ShowTime()
    {
        progress.Value = Elapsed;
        var secondsLeft = Math.Max(1, (int)Math.Ceiling(seconds - Elapsed));
        if (countdown is not null && secondsLeft != secondsLeftShown)
        {
            secondsLeftShown = secondsLeft;
            countdown.Text = $"Reward in {secondsLeft}";
        }
    }
}
