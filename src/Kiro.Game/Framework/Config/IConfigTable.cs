namespace Kiro.Game;

/// <summary>A table as the configuration manager sees it, whatever its rows are.</summary>
public interface IConfigTable
{
    int Count { get; }

    void SetDataFromText(string text);
}
