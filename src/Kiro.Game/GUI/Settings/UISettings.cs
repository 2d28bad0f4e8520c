/*
 * Shows and flips the three switches stored in the player's record. A press writes the opposite of
 * the value last shown to the record, then UpdateUI reads everything back, redraws the switches
 * and applies the sound settings. The record is thus the source of truth, and the bool fields are
 * copies of it.
 */
namespace Kiro.Game;

/// <summary>The switches for music, sound effects and vibration.</summary>
public sealed class UISettings : GUIBase
{
    /// <summary>
    /// The toggle handlers flip this copy rather than the record's value, so UpdateUI must run
    /// before the first press. Show sees to that.
    /// </summary>
    public bool musicToggle;
    public SceneObject musicOn = null!;
    public SceneObject musicOff = null!;
    public bool soundToggle;
    public SceneObject soundOn = null!;
    public SceneObject soundOff = null!;
    public bool vibrateToggle;
    public SceneObject vibrateOn = null!;
    public SceneObject vibrateOff = null!;
    public Label version = null!;

    private static KiroUserData Record => NSystem.instance.kiroUserData;

    /// <inheritdoc cref="SoundManager.ApplySoundSwitches"/>
    public static void ApplySoundSwitches() => SoundManager.instance.ApplySoundSwitches(Record);

    public override bool Show(params object?[] parameters)
    {
        version.Text = App.Version;
        UpdateUI();
        return base.Show(parameters);
    }

    /// <summary>
    /// Call this after changing a switch in the record from here, or the looks, the copies and the
    /// sound will lag behind it.
    /// </summary>
    public void UpdateUI()
    {
        (musicToggle, soundToggle, vibrateToggle) = (Record.isEnableBGSound, Record.isEnableSFX, Record.vibrationOn);
        ShowSwitch(musicToggle, musicOn, musicOff);
        ShowSwitch(soundToggle, soundOn, soundOff);
        ShowSwitch(vibrateToggle, vibrateOn, vibrateOff);
        ApplySoundSwitches();
    }

    public void MusicToggle_OnToggleChanged()
    {
        Record.isEnableBGSound = !musicToggle;
        UpdateUI();
    }

    public void SFXToggle_OnToggleChanged()
    {
        Record.isEnableSFX = !soundToggle;
        UpdateUI();
    }

    public void OnVibrateToggleClick()
    {
        Record.vibrationOn = !vibrateToggle;
        UpdateUI();
    }

    /// <summary>Only an http or https address is opened.</summary>
    public void editorBinding_OpenApplication(string url) => App.OpenAddress(url);

    public void ButtonClose_OnClick()
    {
        SoundManager.instance.PlayClickButtonSound();
        Hide();
    }

    /// <summary>
    /// Closes like the button does, but without the click sound.
    /// </summary>
    public override void OnBackKeyAndroid()
    {
        Hide();
        base.OnBackKeyAndroid();
    }

    /// <summary>
    /// Exactly one of the two looks is left active, whatever was showing before.
    /// </summary>
    private static void ShowSwitch(bool isOn, SceneObject on, SceneObject off)
    {
        on.SetActive(isOn);
        off.SetActive(!isOn);
    }
}
