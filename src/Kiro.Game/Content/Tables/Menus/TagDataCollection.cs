namespace Kiro.Game;

public class TagDataCollection() : TextTable<TagDataData>(columns: 4)
{
    public List<TagDataData>? GetTags() => records;

    protected override TagDataData Read(TableRow row) =>
        new() { OrderID = row.Int(0), TagID = row.Text(1), Name = row.Text(2), Width = row.Float(3) };
}
