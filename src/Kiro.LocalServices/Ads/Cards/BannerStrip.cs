namespace Kiro.LocalServices;

/// <summary>The banner while it is up. It turns between songs and tips, slowly enough not to catch the eye during play.</summary>
public sealed class BannerStrip : Component
{
    private const double TurnSeconds = 30;
    private const int SlideCount = 20;

    public Image face = null!;
    public Label heading = null!;
    public Label line = null!;

    private Slide[] slides = [];
    private int turns;

    public event Action? Clicked;

    public void Click()
    {
        Turn();
        Clicked?.Invoke();
    }

    // All the slides are made ready now, so that a turn in the middle of a song has nothing to do.
    protected override void OnCreate()
    {
        var copy = new HouseCopy();
        slides = [.. Enumerable.Range(0, SlideCount).Select(i => i % 2 == 0 ? Slide.Of(copy.NextTip()) : Slide.Of(copy.NextSong()))];
        Array.ForEach(slides, slide => slide.Face.Prepare());
        heading.Prepare(slides.Select(slide => slide.Heading));
        line.Prepare(slides.Select(slide => slide.Line));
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

    private void Turn() => (face.Sprite, heading.Text, line.Text) = slides[turns++ % slides.Length];

    private sealed record Slide(Sprite Face, string Heading, string Line)
    {
        public static Slide Of(string tip) => new(Cast.Head(Characters.GF), "DJ's tip", tip);

        public static Slide Of(SongPitch song) => new(Cast.Head(song.Singer), "On stage tonight", $"{song.Title}  ·  {song.Credit}");
    }
}
