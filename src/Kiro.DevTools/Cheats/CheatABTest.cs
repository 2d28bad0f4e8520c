using System.Globalization;
using System.Text.Json;

namespace Kiro.DevTools;

/// <summary>
/// A row of the cheat screen: one A/B test, whether the player is in it, and its choice as the screen's override.
/// </summary>
public sealed partial class CheatABTest : Component
{
    private const string None = "None";

    public Label abTestName = null!, percentUser = null!, state = null!, focusOpIdx = null!;
    public Label abOptionA_Name = null!, abOptionB_Name = null!, abOptionC_Name = null!;
    public Label abOptionA_Data = null!, abOptionB_Data = null!, abOptionC_Data = null!;

    /// <summary>Marks the test that the player is assigned to.</summary>
    public Toggle currentToggle = null!;
    public Color currentOptionColor;
    public Color originalOptColor;
    public Image backGroundImg = null!;

    private string cachedABName = "", cachedPercentUser = "", cachedState = "", cachedFocusIndex = "";
    private string cachedOptA_Name = "", cachedOptB_Name = "", cachedOptC_Name = "";
    private string cachedOptA_Data = "", cachedOptB_Data = "", cachedOptC_Data = "";
    private UICheat _uiCheat = null!;
    private ABTestModel _cachedLocalModel = null!;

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
        abOptionC_Name.Owner.Parent?.SetActive(cachedOptC_Name.Length > 0);
        (abOptionA_Data.Text, abOptionB_Data.Text, abOptionC_Data.Text) = model.listOptData is [_, ..]
            ? (cachedOptA_Data, cachedOptB_Data, OrNone(cachedOptC_Data))
            : ("Data A: None", "Data B: None", "Data C: None");
        percentUser.Text = $"Percent User: {cachedPercentUser}%";
        state.Text = "State: " + cachedState;
        focusOpIdx.Text = "FocusOpIdx: " + cachedFocusIndex;
    }

    public void SetCurrentChoiceOfABTest(ABTestModel model)
    {
        if (AssignedTest() is { } assigned)
        {
            currentToggle.IsOn = assigned.abName == model.abName;
            backGroundImg.Color = currentToggle.IsOn ? currentOptionColor : originalOptColor;
        }
    }

    private static ABTestModel? AssignedTest()
    {
        try
        {
            var json = Prefs.GetText(ABTestManagerBase.StoredTestKey);
            return json.Length > 0 ? RecordJson.Read<ABTestModel>(json) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static (string, string, string) FirstThree(List<string>? texts) =>
        (texts?.ElementAtOrDefault(0) ?? "", texts?.ElementAtOrDefault(1) ?? "", texts?.ElementAtOrDefault(2) ?? "");

    private static string OrNone(string text) => text.Length > 0 ? text : None;
}
