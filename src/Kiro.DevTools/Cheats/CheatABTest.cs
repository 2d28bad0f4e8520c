/*
 * Fills one row of the cheat screen from an A/B test model and passes the row's toggle changes on
 * to the UICheat that it was given. Init runs its steps in a fixed order: the option texts and the
 * override toggle must be set before SetOptionToChooseAB, which reads both. The chosen override,
 * its option index and the lists of override toggles and option holders live in UICheat, not in
 * the row. The toggle handlers write the choice there, and the row's display is derived from it.
 */
using System.Globalization;
using System.Text.Json;

namespace Kiro.DevTools;

/// <summary>
/// A row of the cheat screen: one A/B test, whether the player is in it, and its choice as the screen's override.
/// </summary>
public sealed class CheatABTest : Component
{
    private const string None = "None";

    /// <summary>
    /// Option indexes are text because they are compared with, and stored in, the screen's
    /// cachedOverrideFocusOptIdx.
    /// </summary>
    private const string OptionA = "0";
    private const string OptionB = "1";
    private const string OptionC = "2";

    public Label abTestName = null!, percentUser = null!, state = null!, focusOpIdx = null!;
    public Label abOptionA_Name = null!, abOptionB_Name = null!, abOptionC_Name = null!;
    public Label abOptionA_Data = null!, abOptionB_Data = null!, abOptionC_Data = null!;

    /// <summary>Marks the test that the player is assigned to.</summary>
    public Toggle currentToggle = null!;
    /// <summary>
    /// Background of the row whose test the player is assigned to; originalOptColor is used when
    /// the names differ.
    /// </summary>
    public Color currentOptionColor;
    public Color originalOptColor;
    public Image backGroundImg = null!;

    /// <summary>
    /// Of these cached texts, only cachedOptC_Name is read after SetDataForUI, to decide whether
    /// option C can be chosen.
    /// </summary>
    private string cachedABName = "", cachedPercentUser = "", cachedState = "", cachedFocusIndex = "";
    private string cachedOptA_Name = "", cachedOptB_Name = "", cachedOptC_Name = "";
    private string cachedOptA_Data = "", cachedOptB_Data = "", cachedOptC_Data = "";
    private UICheat _uiCheat = null!;
    /// <summary>
    /// This same object becomes the screen's override when the row's override toggle is switched
    /// on.
    /// </summary>
    private ABTestModel _cachedLocalModel = null!;

    public Toggle overrideToggle = null!, toggleChooseA = null!, toggleChooseB = null!, toggleChooseC = null!;

    /// <summary>Holds the option toggles.</summary>
    public SceneObject gOChooseOverrideAB = null!;
    /// <summary>
    /// ShowOnly works through this list, so a toggle that is not in it is neither lit nor cleared
    /// with the others.
    /// </summary>
    public List<Toggle> listChooseToggles = [];
    public bool cachedOverrideToggle;

    /// <param name="listAbTestModel">Not read.</param>
    public void Init(UICheat uiCheat, ListABTestModel? listAbTestModel, ABTestModel abTestModel)
    {
        (_uiCheat, _cachedLocalModel) = (uiCheat, abTestModel);
        SetDataForUI(abTestModel);
        SetOverrideToggle(abTestModel);
        SetOptionToChooseAB();
        SetCurrentChoiceOfABTest(abTestModel);
    }

    /// <summary>An option that the test lacks reads "None".</summary>
    public void SetDataForUI(ABTestModel model)
    {
        (cachedABName, cachedState) = (model.abName, model.state);
        (cachedOptA_Name, cachedOptB_Name, cachedOptC_Name) = FirstThree(model.listOptName);
        (cachedOptA_Data, cachedOptB_Data, cachedOptC_Data) = FirstThree(model.listOptData);
        cachedPercentUser = model.percentUser.ToString(CultureInfo.InvariantCulture);
        cachedFocusIndex = model.focusOpIdx.ToString(CultureInfo.InvariantCulture);

        abTestName.Text = "Name: " + cachedABName;
        abOptionA_Name.Text = "Option A: " + cachedOptA_Name;
        abOptionB_Name.Text = "Option B: " + cachedOptB_Name;
        abOptionC_Name.Text = "Option C: " + OrNone(cachedOptC_Name);
        // Set both ways, so that a row reused for a test with a third option shows it again.
        abOptionC_Name.Owner.Parent?.SetActive(cachedOptC_Name.Length > 0);
        (abOptionA_Data.Text, abOptionB_Data.Text, abOptionC_Data.Text) = model.listOptData is [_, ..]
            ? (cachedOptA_Data, cachedOptB_Data, OrNone(cachedOptC_Data))
            : ("Data A: None", "Data B: None", "Data C: None");
        percentUser.Text = $"Percent User: {cachedPercentUser}%";
        state.Text = "State: " + cachedState;
        focusOpIdx.Text = "FocusOpIdx: " + cachedFocusIndex;
    }

    /// <summary>
    /// Compares names only; the stored test's other values play no part in the mark.
    /// </summary>
    public void SetCurrentChoiceOfABTest(ABTestModel model)
    {
        if (AssignedTest() is { } assigned)
        {
            currentToggle.IsOn = assigned.abName == model.abName;
            backGroundImg.Color = currentToggle.IsOn ? currentOptionColor : originalOptColor;
        }
    }

    /// <summary>
    /// Reads the player's assigned test from the stored JSON. Empty text gives null.
    /// </summary>
    private static ABTestModel? AssignedTest()
    {
        try
        {
            var json = Prefs.GetText(ABTestManagerBase.StoredTestKey);
            return json.Length > 0 ? RecordJson.Read<ABTestModel>(json) : null;
        }
        catch (JsonException)
        {
            // Malformed JSON counts as no assignment, so the row can still be shown.
            return null;
        }
    }

    /// <summary>
    /// A null or short list is padded with empty texts: ["Red", "Blue"] gives ("Red", "Blue", ""),
    /// and OrNone then shows the third as "None".
    /// </summary>
    private static (string, string, string) FirstThree(List<string>? texts) =>
        (texts?.ElementAtOrDefault(0) ?? "", texts?.ElementAtOrDefault(1) ?? "", texts?.ElementAtOrDefault(2) ?? "");

    private static string OrNone(string text) => text.Length > 0 ? text : None;

    /// <summary>Only a running test can be the override.</summary>
    public void SetOverrideToggle(ABTestModel model)
    {
        // The state is text and must equal the enum member's name exactly, including case.
        overrideToggle.Interactable = model.state == nameof(ABTestState.RUN);
        // Init may run again on the same row, so the check keeps its toggle from being listed
        // twice. The toggle and its option holder are added together, which keeps the two lists in
        // step.
        if (overrideToggle.Interactable && !_uiCheat.overrideToggleLists.Contains(overrideToggle))
        {
            _uiCheat.overrideToggleLists.Add(overrideToggle);
            _uiCheat.overrideGOLists.Add(gOChooseOverrideAB);
        }

        // Set either way: a recycled row may have shown the override a moment ago.
        overrideToggle.IsOn = _uiCheat.cachedOverrideABTestModel?.abName == model.abName;
    }

    /// <summary>
    /// Shows the options only while this row is the override, and lights the one stored in the
    /// screen: "0" lights A and "1" lights B.
    /// </summary>
    public void SetOptionToChooseAB()
    {
        gOChooseOverrideAB.SetActive(overrideToggle.IsOn);
        toggleChooseC.Interactable = cachedOptC_Name.Length > 0;
        if (_uiCheat.cachedOverrideFocusOptIdx is OptionA or OptionB)
        {
            ShowOnly(_uiCheat.cachedOverrideFocusOptIdx == OptionA ? toggleChooseA : toggleChooseB);
        }
    }

    /// <summary>
    /// Switching off only hides this row's options. Switching on makes this row's test the override
    /// and clears the other registered rows.
    /// </summary>
    public void OnToggleOverrideChange()
    {
        if (!overrideToggle.IsOn)
        {
            gOChooseOverrideAB.SetActive(false);
            return;
        }

        _uiCheat.cachedOverrideABTestModel = _cachedLocalModel;
        // This must come before SetOptionToChooseAB, which reads overrideToggle.IsOn.
        _uiCheat.overrideToggleLists.ForEach(toggle => toggle.IsOn = toggle == overrideToggle);
        // Hides this row's options too; the next call shows them again, so the two cannot be
        // swapped.
        _uiCheat.overrideGOLists.ForEach(chooser => chooser.SetActive(false));
        SetOptionToChooseAB();
        // SetOptionToChooseAB leaves the option toggles alone for index "2", so A and B are
        // cleared here.
        if (_uiCheat.cachedOverrideFocusOptIdx == OptionC)
        {
            toggleChooseA.IsOn = toggleChooseB.IsOn = false;
        }
    }

    public void OnToggleOptionAChange() => Choose(toggleChooseA, OptionA);

    public void OnToggleOptionBChange() => Choose(toggleChooseB, OptionB);

    public void OnToggleOptionCChange() => Choose(toggleChooseC, OptionC);

    /// <summary>
    /// Acts only on a toggle that is on, so an option that is being cleared cannot overwrite the
    /// stored index.
    /// </summary>
    private void Choose(Toggle option, string index)
    {
        if (option.IsOn)
        {
            ShowOnly(option);
            _uiCheat.cachedOverrideFocusOptIdx = index;
        }
    }

    private void ShowOnly(Toggle option) => listChooseToggles.ForEach(toggle => toggle.IsOn = toggle == option);
}
