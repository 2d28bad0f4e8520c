namespace Kiro.Game;

/// <summary>Singers' icons by song id. A song that is not listed gets those of the first one.</summary>
public class VazaruzoVevavAdLevelIconCollection
{
    public List<VazaruzoVevavAdLevelIconConfig> records = [];

    public Sprite? GetIconLeft(int id) => Find(id)?.IconLeft;

    public Sprite? GetIconRight(int id) => Find(id)?.IconRight;

    private VazaruzoVevavAdLevelIconConfig? Find(int id) =>
        records.Find(song => song.songdataID == id) ?? records.FirstOrDefault();
}
