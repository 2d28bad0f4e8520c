namespace Kiro.Game;

public sealed partial class LevelManager
{
    /// <summary>Replaces the stage's characters. If one fails to load, the player is told and there is no callback.</summary>
    public void LoadCharacters(string playerId, string enemyId, string midId, Action<bool> onFinish)
    {
        castLoad?.Stop();
        charAnimController.ResetCharacters();
        castLoad = StartRoutine(
            LoadAndPlace(GetCurrentSkinPlayer(playerId) ?? playerId, enemyId, GetCurrentSkinMiddle(midId) ?? midId, onFinish));
    }

    /// <summary>Calls back with the template, or with nothing on failure; for the empty id, not at all.</summary>
    /// <param name="maxRetry">Not used: a file that cannot be read will not be readable a moment later.</param>
    public void DownloadCharacter(string characterID, Action<Template<NV_CharacterController>?> callback, int maxRetry = 0)
    {
        if (characterID.Length == 0)
        {
            return;
        }

        var load = characterConfig.GetCharacterController(characterID) is { } builtIn
            ? Task.FromResult<Template<NV_CharacterController>?>(builtIn)
            : AssetCatalog.Load<Template<NV_CharacterController>>(characterConfig.GetCharacterAssetKey(characterID));
        if (load.IsCompleted)
        {
            callback(load.Result);
        }
        else
        {
            After(Wait.For(load), () => callback(load.Result));
        }
    }

    public void DownloadParamCharacterData(string characterId, Action<bool> callback)
    {
        if (characterId == "null")
        {
            return;
        }

        DownloadCharacter(characterId, template =>
        {
            if (template is not null)
            {
                CharAnimController.PrepareArt(template);
            }

            callback(template is not null);
        });
    }

    public Steps LoadCharacterInBackground(string charId)
    {
        if (IsNamed(charId))
        {
            DownloadCharacter(charId, static _ => { });
        }

        yield return Wait.Frame;
    }

    /// <summary>The id of the skin that the player wears in place of this character, if any.</summary>
    public string? GetCurrentSkinPlayer(string playerid) =>
        SkinOf(playerid, Characters.BF, (SkinChar)Record.skinBF, SkinChar.KiroNeon, SkinChar.KiroPirate);

    /// <inheritdoc cref="GetCurrentSkinPlayer"/>
    public string? GetCurrentSkinMiddle(string middleid) =>
        SkinOf(middleid, Characters.GF, (SkinChar)Record.skinGF, SkinChar.LumaDisco, SkinChar.LumaCosmic);

    public Template? LoadCharacterIcon(string? characterID) => characterConfig.GetCharacterIcon(characterID);

    /// <summary>The icon of the character that the player sings as, in the skin that it wears.</summary>
    public Template? LoadPlayerIcon(string playerId) => LoadCharacterIcon(GetCurrentSkinPlayer(playerId) ?? playerId);

    public Sprite? LoadCharacterAvatar(string? characterID) => characterConfig.GetCharacterAvatar(characterID);

    public Sprite? LoadVazaruzoVevavAdLeftIcon(int songDataID) => vazaruzoVevavAdLevelIconConfig.GetIconLeft(songDataID);

    public Sprite? LoadVazaruzoVevavAdRightIcon(int songDataID) => vazaruzoVevavAdLevelIconConfig.GetIconRight(songDataID);

    public void OnCharacterLoadFinish(
        ref Template<NV_CharacterController>? slot,
        Template<NV_CharacterController>? loaded,
        Action<bool> onDone,
        string characterName)
    {
        slot = loaded;
        onDone(loaded is not null);
        if (loaded is null)
        {
            UIDialog.Open("Error", $"Failed to download {characterName}", ButtonOkDialogOnClick);
        }
    }

    /// <summary>The way home from a loading error. Running it twice does no harm.</summary>
    public void ButtonOkDialogOnClick()
    {
        castLoad?.Stop();
        GUIManager.instance.HideGUI(GUIName.GUI_UILoadingInGameHandler);
        gameplay.OnHomeButton();
    }

    private static string? SkinOf(string id, Characters wearer, SkinChar chosen, SkinChar first, SkinChar last) =>
        id == wearer.ToString() && chosen >= first && chosen <= last ? chosen.ToString() : null;

    /// <summary>Cuts out a level's characters on worker threads while its song loads, so that placing them takes no time.</summary>
    private void PrefetchCharacters(LevelDataKTBData level)
    {
        string[] ids = [GetCurrentSkinPlayer(level.PlayerId) ?? level.PlayerId, GetCurrentSkinMiddle(level.MidId) ?? level.MidId, level.EnemyId];
        foreach (var key in ids.Where(IsNamed).Select(characterConfig.GetCharacterAssetKey).Where(key => !string.IsNullOrEmpty(key)))
        {
            AssetCatalog.Load<Template<NV_CharacterController>>(key);
        }
    }

    private Steps LoadAndPlace(string playerId, string enemyId, string midId, Action<bool> onFinish)
    {
        string[] ids = [playerId, enemyId, midId];
        var slots = new Template<NV_CharacterController>?[ids.Length];
        var pending = ids.Count(IsNamed);
        foreach (var (i, id) in ids.Index().Where(entry => IsNamed(entry.Item)))
        {
            DownloadCharacter(id, loaded => OnCharacterLoadFinish(ref slots[i], loaded, done => pending -= done ? 1 : 0, id));
        }

        // Characters that are at hand take the stage in this very frame, so that a switch does not flicker.
        while (pending > 0)
        {
            yield return Wait.Frame;
        }

        _player = slots[0] is { } player ? charAnimController.CreatePlayer(player) : null;
        _enemy = slots[1] is { } enemy ? charAnimController.CreateEnemy(enemy) : null;
        _middleCharacter = slots[2] is { } middle ? charAnimController.CreateMiddleCharacter(middle) : null;
        NV_VsyncAnim.instance.InitData(_player, _enemy, _middleCharacter);
        onFinish(true);
    }
}
