namespace Kiro.Game;

/// <summary>A table as the configuration manager sees it, whatever its rows are.</summary>
public interface IConfigTable
{
    int Count { get; }

    /// <summary>The classes of the tables whose ids this one's rows name.</summary>
    IReadOnlyList<Type> PointsInto => [];

    void SetDataFromText(string text);

    /// <summary>
    /// Why the text that filled this table leaves it unfit to use, or null: its first row that did not read cleanly, that
    /// takes a total of the rows past what the total can hold, or that names an id which the table it points into does not
    /// hold.
    /// </summary>
    /// <param name="tableOf">The table of a class in <see cref="PointsInto"/> that the rows are checked against.</param>
    string? Fault(Func<Type, IConfigTable?> tableOf) => null;
}
