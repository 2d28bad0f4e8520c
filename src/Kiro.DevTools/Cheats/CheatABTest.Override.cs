/*
 * Lets one A/B test be picked for override, with option A, B or C. The choice lives in _uiCheat,
 * which the rows share: the picked model, the option index, and the lists through which one row
 * switches off the others. SetOverrideToggle ties a row to a test; the change handlers then store
 * the choice and update the toggles.
 */
namespace Kiro.DevTools;

public sealed partial class CheatABTest
{
    private const string OptionA = "0";
    private const string OptionB = "1";
    private const string OptionC = "2";

    public Toggle overrideToggle = null!, toggleChooseA = null!, toggleChooseB = null!, toggleChooseC = null!;

    /// <summary>Holds the option toggles.</summary>
    public SceneObject gOChooseOverrideAB = null!;
    public List<Toggle> listChooseToggles = [];
    public bool cachedOverrideToggle;

    /// <summary>Only a running test can be the override.</summary>
    public void SetOverrideToggle(ABTestModel model)
    {
        overrideToggle.Interactable = model.state == nameof(ABTestState.RUN);
        // A row reused for another test is already listed, so it is not added twice; both lists
        // grow together.
        if (overrideToggle.Interactable && !_uiCheat.overrideToggleLists.Contains(overrideToggle))
        {
            _uiCheat.overrideToggleLists.Add(overrideToggle);
            _uiCheat.overrideGOLists.Add(gOChooseOverrideAB);
        }

        // Set either way: a recycled row may have shown the override a moment ago.
        overrideToggle.IsOn = _uiCheat.cachedOverrideABTestModel?.abName == model.abName;
    }

    public void SetOptionToChooseAB()
    {
        gOChooseOverrideAB.SetActive(overrideToggle.IsOn);
        toggleChooseC.Interactable = cachedOptC_Name.Length > 0;
        if (_uiCheat.cachedOverrideFocusOptIdx is OptionA or OptionB)
        {
            ShowOnly(_uiCheat.cachedOverrideFocusOptIdx == OptionA ? toggleChooseA : toggleChooseB);
        }
    }

    public void OnToggleOverrideChange()
    {
        if (!overrideToggle.IsOn)
        {
            // Switching off only hides the options; the stored test and option remain.
            gOChooseOverrideAB.SetActive(false);
            return;
        }

        _uiCheat.cachedOverrideABTestModel = _cachedLocalModel;
        _uiCheat.overrideToggleLists.ForEach(toggle => toggle.IsOn = toggle == overrideToggle);
        // This hides the row's own chooser too, so it must come before SetOptionToChooseAB, which
        // shows it again.
        _uiCheat.overrideGOLists.ForEach(chooser => chooser.SetActive(false));
        SetOptionToChooseAB();
        // A stored C matches neither case in SetOptionToChooseAB, so ticks left on A and B are
        // cleared here.
        if (_uiCheat.cachedOverrideFocusOptIdx == OptionC)
        {
            toggleChooseA.IsOn = toggleChooseB.IsOn = false;
        }
    }

    public void OnToggleOptionAChange() => Choose(toggleChooseA, OptionA);

    public void OnToggleOptionBChange() => Choose(toggleChooseB, OptionB);

    public void OnToggleOptionCChange() => Choose(toggleChooseC, OptionC);

    private void Choose(Toggle option, string index)
    {
        // An option being unticked, as ShowOnly does to the others, must not overwrite the stored
        // index.
        if (option.IsOn)
        {
            ShowOnly(option);
            _uiCheat.cachedOverrideFocusOptIdx = index;
        }
    }

    /// <summary>
    /// An option has to be in listChooseToggles to be ticked here.
    /// </summary>
    private void ShowOnly(Toggle option) => listChooseToggles.ForEach(toggle => toggle.IsOn = toggle == option);
}
