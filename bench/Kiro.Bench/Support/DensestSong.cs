namespace Kiro.Bench;

/// <summary>The built-in song with the most notes a second.</summary>
internal static class DensestSong
{
    private const int LevelId = 1017;

    public static LevelDataKTBData Level => LevelManager.LevelTable.GetLevelDataByLevelDataID(LevelId)!;

    public static bool IsOver => Gameplay.instance.checkEndGame || !Gameplay.instance.uiMainGame.isPlaying;

    /// <summary>A game at the start of the song's lead-in, with a bot at the keys.</summary>
    public static TestGame Start(Action<TestGame>? arrange = null)
    {
        var game = TestGame.AtMenu(arrange: arrange);
        game.Play(Level);
        game.Bot = new Bot();
        return game;
    }
}
