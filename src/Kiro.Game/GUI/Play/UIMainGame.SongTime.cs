namespace Kiro.Game;

public sealed partial class UIMainGame
{
    private const int FreeModeStars = 3;
    private const int MostPreparedSeconds = 600;

    public void InitSongTime()
    {
        totalSongTime = LevelManager.instance.currentSongtime;
        songtimeProcess.Max = totalSongTime;
        currentSongTime = (int)totalSongTime;
        timeTexts = [.. Enumerable.Range(0, Math.Clamp(currentSongTime, 0, MostPreparedSeconds) + 1).Select(TimeText)];
        songTimeTxt.Prepare(timeTexts);
    }

    public void ResetProgressionBar()
    {
        battleProcess.Max = Rules.PROGRESSION_BAR;
        battleProcess.Value = Rules.PROGRESSION_BAR / 2;
        UpdateCharIcon();
        songtimeProcess.Value = 0;
        starsController.ResetStars();
        starIndex = 0;
        threeStarModeTimer = 0;
    }

    public void SetSongTimeText() => songTimeTxt.Text = timeTexts.ElementAtOrDefault(currentSongTime) ?? TimeText(currentSongTime);

    /// <summary>The whole percentage of the song that is still to play.</summary>
    public int GetProgress() => (int)(currentSongTime / totalSongTime * 100);

    /// <summary>Free mode lights a star for each third of the song that the player lasts.</summary>
    public void CheckSongTimeToSetStar()
    {
        if (songtimeProcess.Value >= totalSongTime)
        {
            return;
        }

        songtimeProcess.Value += Clock.Delta;
        threeStarModeTimer += Clock.Delta;
        if (starIndex < FreeModeStars && threeStarModeTimer >= ((int)totalSongTime - Rules.END_SONG_OFFSET) / FreeModeStars)
        {
            starsController.SetStar(starIndex++);
            threeStarModeTimer = 0;
        }
    }

    /// <summary>Opens the result as a win. Play calls this every frame after the end; only the first call counts.</summary>
    public void DisplayUIEndGame()
    {
        if (!isPlaying)
        {
            return;
        }

        GUIManager.instance.ShowGUI(GUIName.GUI_UIEndGameHandler, true, score, 0);
        if (IsFreeMode && !LevelManager.instance.enableUnlockSongs)
        {
            Record.SetLevelStar(LevelManager.instance.currentLevel!.LevelDataID, starIndex);
        }

        totalSongTime = -1;
        isPlaying = false;
    }

    private static string TimeText(int seconds) => FormattableString.Invariant($"{seconds / 60:00}:{seconds % 60:00}");
}
