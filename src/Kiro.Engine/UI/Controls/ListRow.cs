namespace Kiro.Engine;

/// <summary>One row object of a <see cref="RecyclingList"/>. It is used again and again for rows of its template.</summary>
public sealed class ListRow : Component
{
    /// <summary>For the row factory: false on a new object, until the factory sets it.</summary>
    public bool IsInitialised { get; set; }

    public int Index { get; internal set; }

    internal string TemplateName { get; init; } = "";
}
