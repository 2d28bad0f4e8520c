/*
 * Finds a stage by the name or number of its Backgrounds member; null when nothing matches.
 */
namespace Kiro.Game;

public class BackgroundConfigCollection
{
    public List<BackgroundConfig> records = [];

    public BackgroundConfig? GetBackgroundByBackgroundID(string? backgroundID) =>
        EnumText.ByNameOrNumber<Backgrounds>(backgroundID) is { } id ? records.Find(stage => stage.backgroundID == id) : null;
}
