/*
 * Carries a press on play, buy or video through to a started level. The handlers go through Press,
 * which refuses while another choice is under way, notes the level and plays an effect; when that
 * ends, a callback passes the interstitial, takes the coins or offers the video. The paths meet in
 * Start, which loads the level and closes the menu. IsChoosing and HasStartedLevel belong to the
 * menu, so they hold for its rows together.
 */
namespace Kiro.Game;

// Playing, buying and unlocking by video. The row may show another level by the time an effect or an ad is over, so every
// step is handed the level that was pressed.
public sealed partial class UIMainMenuItemDetail
{
    public Button BtnPlay = null!;
    public Button BtnBuySong = null!;
    public Button BtnPlayAds = null!;
    public ParticleEmitter playEffect = null!;

    /// <summary>The press effects, in the order of <see cref="TypeButton"/>.</summary>
    public ParticleEmitter[] m_particleGroup = [];

    private UIMainMenuNew Menu => Owner.GetAbove<UIMainMenuNew>()!;

    public void OnClickPlayBtn() =>
        Press(BtnPlay, TypeButton.Free, level => InterstitialGate.Pass("FreeSong", () => Start(level, TypeButton.Free)));

    public void OnClickPlayAdsBtn() => Press(BtnPlayAds, TypeButton.RV, UnlockByVideo);

    public void OnClickBuySongBtn()
    {
        // Checked before the effect, so a press without enough coins goes no further. The coins
        // themselves are taken in UnlockByCoins, after the effect.
        if (Unlocking.CheckBalance(coinToUnlock))
        {
            Press(BtnBuySong, TypeButton.Coin, UnlockByCoins);
        }
    }

    public void OnPlayGame(TypeButton typeButton) => Start(currentItem, typeButton);

    private void ShowWaysIn()
    {
        // The level's own unlock type counts only if neither the global switch nor the player's
        // record makes it free.
        var way = Levels.enableUnlockSongs || Record.IsFreeLevel(currentItem) ? UnlockType.FREE : currentItem.GetUnlockType();
        BtnPlay.Owner.SetActive(way == UnlockType.FREE);
        BtnPlayAds.Owner.SetActive(way.TakesVideo());
        BtnBuySong.Owner.SetActive(way.TakesCoins());
        // Undoes the lock that OnPlayEffect may have left on a button.
        BtnPlay.Interactable = BtnPlayAds.Interactable = BtnBuySong.Interactable = true;
    }

    private void Press(Button button, TypeButton type, Action<LevelDataKTBData> then)
    {
        if (!Menu.IsChoosing)
        {
            // The menu runs it, since a row that scrolls out of view loses its routines.
            var level = currentItem;
            Menu.StartRoutine(OnPlayEffect(button, type, () => then(level)));
        }
    }

    private Steps OnPlayEffect(Button button, TypeButton type, Action callback)
    {
        (Menu.IsChoosing, button.Interactable) = (true, false);
        SoundManager.Instance.PlayConfirmSound();
        var particle = m_particleGroup[(int)type];
        particle.Owner.Parent!.SetActive(true);
        particle.Owner.Position = button.Owner.Position;
        particle.Play();

        yield return Wait.Seconds(particle.Duration);
        (Menu.IsChoosing, button.Interactable) = (false, true);
        // The locks are off by now, so a payment or video that comes to nothing leaves the menu
        // usable.
        callback();
    }

    private void UnlockByVideo(LevelDataKTBData level) =>
        RewardedVideo.Offer(() => UnlockAndStart(level, BtnPlayAds, TypeButton.RV));

    private void UnlockByCoins(LevelDataKTBData level)
    {
        if (Unlocking.Pay(level.CoinToUnlock))
        {
            UnlockAndStart(level, BtnBuySong, TypeButton.Coin);
        }
    }

    private void UnlockAndStart(LevelDataKTBData level, Button pressed, TypeButton type)
    {
        // With the switch on, levels are free anyway and the record is left alone.
        if (!Levels.enableUnlockSongs)
        {
            Record.SetFreeLevel(level);
        }

        // If the row has moved on to another level, the button belongs to that one and must stay.
        if (level == currentItem)
        {
            pressed.Owner.SetActive(false);
        }

        Start(level, type);
    }

    private void Start(LevelDataKTBData pressed, TypeButton type)
    {
        // IsChoosing is already off when this runs, so a second flag is needed to keep a later
        // press from starting another level.
        if (Menu.HasStartedLevel)
        {
            return;
        }

        Menu.HasStartedLevel = true;
        var screens = GUIManager.instance;
        var song = pressed.GetSongData();
        GameTrackingManager.Product.TrackGameStart(song?.SongName);
        GameTrackingManager.Funnel.LogSongStart(Levels.currentTabId, type.ToString());
        if (GameTrackingGlobalVariables.location == "EndGame")
        {
            Levels.gameplay.ClearGameplay();
            screens.HideGUI(GUIName.GUI_UIEndGameHandler);
        }

        screens.HideGUI(GUIName.GUI_UILoadingInGameHandler);

        // The loading screen asks for the current song's notes as it opens, which is before the level is recorded.
        Levels.currentSong = song;
        // Looked up afresh by id, and the result is taken to exist: an id missing from the table
        // would fail at the icons below.
        var level = LevelManager.LevelTable.GetLevelDataByLevelDataID(pressed.LevelDataID)!;
        Levels.LoadSelectedLevel(level, false);
        Levels.enemyIcon = Levels.LoadCharacterIcon(level.EnemyId);
        Levels.playerIcon = Levels.LoadPlayerIcon(level.PlayerId);
        screens.HideGUI(GUIName.GUI_UIMainMenuNewHandler);
    }
}
