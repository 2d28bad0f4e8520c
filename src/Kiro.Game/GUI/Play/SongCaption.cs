namespace Kiro.Game;

/// <summary>Names the current song whenever its screen comes up.</summary>
public sealed class SongCaption : Component
{
    public Label title = null!;
    public Label singer = null!;

    protected override void OnEnable()
    {
        var song = LevelManager.instance.currentSong;
        (title.Text, singer.Text) = (song?.SongName ?? "", song?.Singer ?? "");
    }
}
