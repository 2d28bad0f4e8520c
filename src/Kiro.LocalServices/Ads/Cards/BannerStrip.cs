namespace Kiro.LocalServices;

/// <summary>The banner while it is up. It turns between songs and tips, slowly enough not to catch the eye during play.</summary>
public sealed class BannerStrip : Component
{
    private const double TurnSeconds = 30;

    public Image face = null!;
    public Label heading = null!;
    public Label line = null!;

    private readonly HouseCopy copy = new();
    private bool showsSong;

    public event Action? Clicked;

    public void Click()
    {
        Turn();
        Clicked?.Invoke();
    }

    protected override void OnEnable() => StartRoutine(KeepTurning());

    private Steps KeepTurning()
    {
        while (true)
        {
            Turn();
            yield return Wait.Seconds(TurnSeconds);
        }
    }

    private void Turn()
    {
        var song = showsSong ? copy.NextSong() : null;
        face.Sprite = Cast.Head(song?.Singer ?? Characters.GF);
        heading.Text = song is null ? "DJ's tip" : "On stage tonight";
        line.Text = song is null ? copy.NextTip() : $"{song.Title}  ·  {song.Credit}";
        showsSong = !showsSong;
    }
}
