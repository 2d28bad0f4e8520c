namespace Kiro.Game;

public class TagDataCollection() : TextTable<TagDataData>(columns: 4)
{
    public List<TagDataData>? GetTags() => records;

    protected override TagDataData Read(TableRow row) =>
        new()
        {
            OrderID = row.Int(0),
            TagID = row.Text(1, id => id.Length > 0, "a tab id"),
            Name = row.Text(2),
            Width = row.Float(3),
        };

    protected override string? Dangling(Func<Type, IConfigTable?> tableOf) =>
        this.Any(tab => tab.TagID == LevelManager.FirstTab)
            ? null
            : $"no row is the tab {LevelManager.FirstTab}, which the song list opens on";
}
