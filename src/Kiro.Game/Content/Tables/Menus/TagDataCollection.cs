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

    /// <summary>
    /// The strip lays its buttons side by side in floats, each at the widths of those before it: past the largest float,
    /// the buttons from there on would stand at infinity, where no press reaches them. Adding up the widths without their
    /// signs bounds every sum of them, in whatever order the strip takes the rows.
    /// </summary>
    protected override string? Overflow()
    {
        var strip = 0.0;
        return this.FirstOrDefault(tab => (strip += Math.Abs(tab.Width)) > float.MaxValue) is { } past
            ? FormattableString.Invariant(
                $"the widths of the tabs up to {TableRow.Shown(past.TagID)} add up past {float.MaxValue}, the widest a strip can be")
            : null;
    }

    protected override string? Dangling(Func<Type, IConfigTable?> tableOf) =>
        this.Any(tab => tab.TagID == LevelManager.FirstTab)
            ? null
            : $"no row is the tab {LevelManager.FirstTab}, which the song list opens on";
}
