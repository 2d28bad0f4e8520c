namespace Kiro.Game;

public sealed partial class LevelManager
{
    public List<string> ListVazaruzoVevavAdCharId => listVazaruzoVevavAdCharId;

    /// <summary>Collects what the parameter events will call for, so that it can be loaded before play.</summary>
    public void OnLoadParam()
    {
        var tokens = allParamData.SelectMany(data => ParamToken.Split(data.param)).Where(token => IsNamed(token.Id)).ToList();
        listVazaruzoVevavAdCharId = IdsOf(tokens.Where(token => token.Role != StageRole.Background));
        listVazaruzoVevavAdBackgroundId = IdsOf(tokens.Where(token => token.Role == StageRole.Background));
        foreach (var id in listVazaruzoVevavAdBackgroundId)
        {
            backgroundConfig.GetBackgroundByBackgroundID(id)?.backgroundSprite.Prepare();
        }

        static List<string> IdsOf(IEnumerable<ParamToken> named) => [.. named.Select(token => token.Id).Distinct()];
    }

    /// <summary>Applies a parameter event. A character that it does not name leaves the stage; a stage stays.</summary>
    public void SwitchScene(string backgroundId, string playerId, string enemyId, string midId)
    {
        isSceneSwitched = true;
        SetBackground(backgroundId);
        gameplay.uiMainGame.InitCharIcon(LoadCharacterIcon(enemyId), LoadPlayerIcon(playerId));
        LoadCharacters(playerId, enemyId, midId, static _ => { });
    }

    /// <summary>Undoes the parameter events, for a restart.</summary>
    public void RestoreOpeningScene()
    {
        if (isSceneSwitched && currentLevel is { } level)
        {
            SwitchScene(level.BackgroundId, level.PlayerId, level.EnemyId, level.MidId);
            isSceneSwitched = false;
        }
    }

    private static bool IsNamed(string? id) => id is not (null or "" or "null");

    private void SetBackground(string backgroundId)
    {
        if (backgroundConfig.GetBackgroundByBackgroundID(backgroundId) is { } stage)
        {
            stage.backgroundSprite.Prepare();
            currentBG.Sprite = stage.backgroundSprite;
            NV_EffectController.instance.SetUpCameraFocus(stage);
        }
    }
}
