/*
 * Narrows the base manager's instance to this type and, on the first frame, applies the effect
 * setting if its stored preference is 1.
 */
namespace Kiro.Game;

/// <summary>The game's screen manager; <see cref="GUIName"/> lists its screens.</summary>
public sealed class GUIManager : GUIManagerBase
{
    private const string EffectSettingKey = "SettingEffect";

    public static new GUIManager instance => InstanceOrNone!;

    /// <summary>
    /// Null when there is no manager or it is of another type.
    /// </summary>
    public static new GUIManager? InstanceOrNone => GUIManagerBase.InstanceOrNone as GUIManager;

    protected override void OnFirstFrame()
    {
        if (Prefs.GetInt(EffectSettingKey, 0) == 1)
        {
            CheckScreenAPI.Instance.SettingEffect();
        }
    }
}
