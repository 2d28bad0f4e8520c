namespace Kiro.LocalServices;

/// <summary>A song as a house ad presents it.</summary>
internal sealed record SongPitch(string Title, string Credit, Backgrounds Stage, Characters Singer)
{
    /// <summary>The game itself, for the card that opens it and for when the tables have no song.</summary>
    public static SongPitch Game { get; } =
        new(App.Name, "Settle it with a song", Backgrounds.MainStageGold, Characters.LumaSolo);

    public static SongPitch Of(LevelDataKTBData level) => level.GetSongData() is { } song
        ? new SongPitch(
            song.SongName,
            $"{song.Singer}  ·  {song.BPM} BPM",
            EnumText.ByName<Backgrounds>(level.BackgroundId) ?? Game.Stage,
            EnumText.ByName<Characters>(level.EnemyId) ?? Game.Singer)
        : Game;
}
