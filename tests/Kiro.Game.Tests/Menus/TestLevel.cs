/*
 * Formats one level as two comma-separated table rows, one for its song and one for the level,
 * both built from the id that the caller passes in.
 */
namespace Kiro.Game.Tests;

/// <summary>A row of the level table together with its song.</summary>
internal sealed record TestLevel(
    string Name,
    UnlockType Way = UnlockType.FREE,
    int Price = 0,
    string Tab = "NEW",
    GameplayMode Mode = GameplayMode.BattleMode,
    string Week = "",
    string Enemy = "Odo",
    string Tag = "")
{
    public static TestLevel Story(string name, string week) => new(name, Tab: "STORY", Mode: GameplayMode.StoryMode, Week: week);

    public string SongRow(int id) => $"{id},{Name},KTBOriginal,Odo,,songs/warm-up.ogg,songs/warm-up.json,108,1";

    /// <summary>
    /// The values are joined without quoting, so a comma inside one of them would shift the columns
    /// after it.
    /// </summary>
    public string LevelRow(int id) =>
        $"{id},{id},2,{Way},{Price},,{Tag},{Tab},13,16,20,50,60,75,{Week},{Mode},Tutorial,{Enemy},BF,GF,{id}";
}
