/*
 * Builds the A/B test screen and fills it, in two stages. Build lays out the dialog and a
 * recycling list whose rows are made by Row; Open shows the screen, chooses the tests, and gives
 * the list a count and a callback that binds a row to a test. The fields of UICheat carry the
 * parts from one stage to the other, so the screen must have been built before Open uses them.
 */
namespace Kiro.DevTools;

/// <summary>The template of the cheat screen: a list of the A/B tests.</summary>
internal static class ABTestScreenBuilder
{
    /// <summary>
    /// Build registers the row template under this name and Open asks for rows by it, so the two
    /// must agree.
    /// </summary>
    private const string RowName = "Test";
    private const string SampleFile = "ab-tests-sample.json";
    private const float RowWidth = 920;

    /// <summary>Shows the screen with the tests published by now or, where there are none, with a sample.</summary>
    public static void Open()
    {
        // Comes first because the lines below need the screen and the parts that Build stored in
        // it.
        GUIManager.instance.ShowGUI(GUIName.GUI_UICheatHandler);
        var view = GUIManager.instance.GetGUI<UICheat>(GUIName.GUI_UICheatHandler)!;
        var tests = ABTestManager.Instance.GetListAllABTest();
        view.warning!.Text = tests.Count > 0 ? "From the remote values." : "None is published, so these are samples.";
        // The sample file is read only when the published list is empty.
        tests =
            tests.Count > 0 ? tests : RecordJson.Read<ListABTestModel>(ContentFolder.Read(SampleFile)?.Text ?? "{}").listABTest!;
        // The model, the row count and the callback share one list, so an index means the same
        // test in all three.
        view._listAbTestModel = new ListABTestModel { listABTest = tests };
        view.abTestLoopListView!.Initialise(tests.Count, (list, index) =>
        {
            var row = list.NewRow(RowName);
            row.Owner.Get<CheatABTest>()!.Init(view, view._listAbTestModel, tests[index]);
            return row;
        });
        // Rows still on show from an earlier opening may hold other tests, so they are bound
        // again.
        view.abTestLoopListView.RebindShownRows();
    }

    public static void Build(SceneObject root)
    {
        var view = root.AsScreen<UICheat>(ScreenOrder.Cheats);
        var body = view.ABTestPanel = root.Dialog("A/B tests", width: 990, height: 1600, () => view.Hide(), Hue.Blue).Body;
        view.warning = body.Text("", Lettering.Body(34), x: 0, y: 660, width: RowWidth);
        var window = body.Child("List").Stretch(left: 30, top: 190, right: 30, bottom: 76);
        // Clips the rows that are scrolled partly out of the window.
        window.Add(new Mask());
        var scroll = window.Add(new ScrollView { Content = window.Child("Content").Rect });
        view.abTestLoopListView = window.Add(new RecyclingList(scroll, new Template(RowName, Row)));
    }

    private static void Row(SceneObject root)
    {
        root.Place(x: 0, y: 0, width: RowWidth, height: 420);
        var row = root.Add(new CheatABTest { currentOptionColor = Color.Hex(0x14584F), originalOptColor = Palette.Night });
        // The row is 420 high but its ground stops 16 above the foot, which leaves a gap between
        // stacked rows.
        row.backGroundImg =
            root.Child("Ground").Stretch(
                left: 12, top: 0, right: 12, bottom: 16).Add(new Image { Color = row.originalOptColor, CornerRadius = 32 });
        row.abTestName = root.Text("", Lettering.Title(46), x: -140, y: 160, width: 570, TextAlign.Left);
        // Has no handler, so it shows a state and cannot be pressed.
        row.currentToggle = Tick(root, "Assigned", null, x: 310, y: 160, width: 240);
        row.state = Fact(root, x: -315, y: 100, width: 220);
        row.percentUser = Fact(root, x: -30, y: 100, width: 310);
        row.focusOpIdx = Fact(root, x: 295, y: 100, width: 260);
        (row.abOptionA_Name, row.abOptionA_Data) = Option(root, 40);
        (row.abOptionB_Name, row.abOptionB_Data) = Option(root, -5);
        (row.abOptionC_Name, row.abOptionC_Data) = Option(root, -50);

        row.overrideToggle = Tick(root, "Override", row.OnToggleOverrideChange, x: -295, y: -130, width: 260);
        // The three choices have a group of their own, so that they can be shown or hidden
        // together.
        var chooser = row.gOChooseOverrideAB = root.Group("Chooser");
        row.toggleChooseA = Tick(chooser, "A", row.OnToggleOptionAChange, x: 20, y: -130, width: 140);
        row.toggleChooseB = Tick(chooser, "B", row.OnToggleOptionBChange, x: 190, y: -130, width: 140);
        row.toggleChooseC = Tick(chooser, "C", row.OnToggleOptionCChange, x: 360, y: -130, width: 140);
        row.listChooseToggles = [row.toggleChooseA, row.toggleChooseB, row.toggleChooseC];
    }

    private static Label Fact(SceneObject parent, float x, float y, float width) =>
        parent.Text("", Lettering.Caption(32), x, y, width, TextAlign.Left);

    private static (Label Name, Label Data) Option(SceneObject row, float y)
    {
        // Both labels sit at y 0 of this group, so y moves the pair as one.
        var line = row.Group("Option", x: 0, y);
        return (line.Text(
            "", Lettering.Body(32), x: -205, y: 0, width: 440, TextAlign.Left), Fact(line, x: 235, y: 0, width: 380));
    }

    /// <summary>A tick box and its caption. Without a handler it only shows a state.</summary>
    private static Toggle Tick(SceneObject parent, string text, Action? changed, float x, float y, float width)
    {
        const float Box = 60;
        var holder = parent.Group(text, x, y, width, height: 84);
        // Puts the box at the left edge of the holder: for width 240, x is (60 - 240) / 2 = -90,
        // so it spans -120 to -60.
        var box = holder.Group("Box", x: (Box - width) / 2, y: 0, width: Box, height: Box);
        box.Add(new Image { Color = Palette.PanelLight, CornerRadius = 14 });
        // The caption takes what the box and a gap of 16 leave: for width 240 it is 164 wide
        // around x 38, from -44 to 120.
        holder.Text(text, Lettering.Body(36), x: (Box + 16) / 2, y: 0, width: width - Box - 16, TextAlign.Left);
        var toggle = holder.Add(new Toggle
        {
            Mark = box.Icon(Icons.GreenCheck, x: 0, y: 0, width: 50).Owner,
            Interactable = changed is not null,
            DisabledOpacity = changed is null ? null : 0.4f,
        });
        // The new state is not passed on, so a handler has to read it from the toggle.
        toggle.Changed += _ => changed?.Invoke();
        return toggle;
    }
}
