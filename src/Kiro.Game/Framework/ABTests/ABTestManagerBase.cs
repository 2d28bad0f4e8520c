/*
 * Picks at most one remote A/B test for the player, keeps it in the preferences and tells callers
 * by test name which option applies. Initialize loads the list, filters it by country, then draws
 * a test when nothing is stored or resumes the stored one, and sets init last. The draw goes
 * through DrawTest, GetIndexRandom and ChooseABTestOption, which stores the result for later
 * starts. The getters give no option until init is set and curABTestModel holds a test.
 */
using System.Text.Json;

namespace Kiro.Game;

/// <summary>Puts a new player into at most one of the remote A/B tests, for good, and answers which option holds.</summary>
public abstract class ABTestManagerBase : SingletonMono<ABTestManagerBase>
{
    /// <summary>The preference key of the player's test, with the option drawn.</summary>
    public const string StoredTestKey = "ABTEST_CURRENT";

    private const string ListKey = "listABTest";
    private const int NoOption = -1;
    private const int Everyone = 100;

    public bool showDebugLog;
    public bool isEnabled = true;
    public bool init;

    /// <summary>The remote tests that apply in the player's country.</summary>
    public List<ABTestModel> lAllABTest = [];

    /// <summary>
    /// Null while the player is in no test. After a resumed running test this is the stored copy, a
    /// different object from the entry of the same name in lAllABTest; otherwise it is the list's
    /// own entry.
    /// </summary>
    public ABTestModel? curABTestModel;

    private string countryCode = "";

    /// <summary>
    /// Call this before Initialize, which removes tests by this code; a later change does not bring
    /// them back.
    /// </summary>
    public void SetCountryCode(string countryCode) => this.countryCode = countryCode;

    public void Initialize()
    {
        // A list that already holds tests is kept, and the remote one is read only when there are
        // none.
        if (lAllABTest.Count == 0)
        {
            lAllABTest = GetListAllABTest();
        }

        // Filtering has to come before the draw and the resume: a test for other countries must
        // take no share of players, and a stored one is then no longer found by GetModelAB.
        lAllABTest.RemoveAll(test => !test.AppliesTo(countryCode));
        var stored = Prefs.GetText(StoredTestKey);
        if (stored.Length == 0)
        {
            DrawTest();
        }
        else
        {
            ResumeTest(stored);
        }

        init = true;
    }

    /// <summary>The index of the option that holds for the player, or -1.</summary>
    public int GetABTestOption(string name)
    {
        if (!init || !isEnabled || curABTestModel is null || GetModelAB(name) is not { } test)
        {
            return NoOption;
        }

        // The current test answers first, because after a resume the list's entry carries the
        // remote index and not the one the player drew.
        if (name == curABTestModel.abName)
        {
            return curABTestModel.focusOpIdx;
        }

        return test.GetState() == ABTestState.FOCUS ? test.focusOpIdx : NoOption;
    }

    /// <summary>The data text of the option that holds for the player, or "".</summary>
    public string GetABTestData(string name)
    {
        if (!init || curABTestModel is null || GetModelAB(name) is not { } test)
        {
            return "";
        }

        // A decided test gives its settled option, even to a player whose current test is another
        // one.
        if (test.state == nameof(ABTestState.FOCUS))
        {
            return test.FocusedData();
        }

        return name == curABTestModel.abName ? curABTestModel.FocusedData() : "";
    }

    public ABTestModel? GetModelAB(string name) => lAllABTest.Find(test => test.abName == name);

    public List<ABTestModel> GetListAllABTest()
    {
        var text = GetABTestString() is { Length: > 0 } forThisBuild ? forThisBuild : RemoteText(ListKey);
        var list = text.Length == 0 ? null : Parse<ListABTestModel>(text, ListKey);
        // OfType drops null entries from the JSON array, and a missing or unreadable list becomes
        // an empty one.
        return [.. list?.listABTest?.OfType<ABTestModel>() ?? []];
    }

    /// <summary>The list published for this version and platform, or else for this version; "" when there is neither.</summary>
    public string GetABTestString()
    {
        var versionKey = $"{ListKey}_{App.Version.Replace('.', '_')}";
        var platform = PlatformUtils.IsAndroid ? "a" : PlatformUtils.IsIOS ? "i" : "";
        // The most specific key comes first. Version 1.4.2 on Android tries listABTest_1_4_2a,
        // then listABTest_1_4_2; the editor tries only listABTest_editor.
        string[] keys = PlatformUtils.IsEditor ? [ListKey + "_editor"] : [versionKey + platform, versionKey];
        foreach (var key in keys)
        {
            if (RemoteText(key) is { Length: > 0 } text)
            {
                Trace("AbtestFile " + key);
                Trace("AbtestString " + text);
                return text;
            }
        }

        return "";
    }

    /// <summary>Draws an index, each with a chance in proportion to its weight.</summary>
    public int GetIndexRandom(IReadOnlyList<int> weights)
    {
        var total = weights.Sum();
        Trace("sum: " + total);
        var roll = total > 0 ? Rng.Range(0, total) : 0;
        Trace("ran: " + roll);

        var drawn = 0;
        // The variable before is the sum of the weights ahead of index, and the last index whose
        // sum does not exceed the roll is drawn. With weights 90 and 10, rolls 0 to 89 give index
        // 0 and 90 to 99 give index 1. An empty list gives 0.
        for (int index = 0, before = 0; index < weights.Count && before <= roll; before += weights[index++])
        {
            drawn = index;
        }

        return drawn;
    }

    /// <summary>Draws one of the test's options with equal chances, reports it and stores it.</summary>
    public void ChooseABTestOption(ABTestModel model)
    {
        var names = model.listOptName ?? [];
        var weights = names.Select(_ => Everyone / names.Count).ToArray();
        if (weights.Length > 0)
        {
            // The last option takes what integer division leaves over: three options get 33, 33
            // and 34, which add up to 100.
            weights[^1] += Everyone - weights.Sum();
        }

        model.focusOpIdx = GetIndexRandom(weights);
        Trace("model.focusOpIdx: " + model.focusOpIdx);
        // Without options the index is 0 and the count is 0, so the error is logged instead of
        // indexing an empty list.
        if (model.focusOpIdx < names.Count)
        {
            AnalyticService.Instance.LogEvent($"{model.abName}_{names[model.focusOpIdx]}", null, ANALYTIC_MODULE.FIREBASE);
        }
        else
        {
            Log.Error("EventName error");
        }

        Store(model);
    }

    private static string RemoteText(string key) => Sdks.Current.Backend.RemoteConfig[key].Text;

    private static T? Parse<T>(string json, string source)
        where T : class
    {
        try
        {
            return RecordJson.Read<T>(json);
        }
        catch (JsonException)
        {
            // Malformed JSON is logged under its key and then treated like missing text, so
            // start-up goes on.
            Log.Error($"parse Json {source} error");
            return null;
        }
    }

    private static void Store(ABTestModel test)
    {
        Prefs.SetText(StoredTestKey, RecordJson.Write(test, indented: false));
        Prefs.Flush();
    }

    private void DrawTest()
    {
        Trace("ABTest new user");
        var running = lAllABTest.FindAll(test => test.GetState() == ABTestState.RUN);
        if (running.Count == 0)
        {
            return;
        }

        // The first weight is the share of players who stay out of every test.
        var shares = running.ConvertAll(test => Math.Clamp(test.percentUser, 0, short.MaxValue));
        // Tests of 10 and 20 percent give the weights 70, 10 and 20. When the tests claim 100 or
        // more together, the first weight is 0 and they share the players in proportion. The clamp
        // above keeps negative shares out and the sum small.
        shares.Insert(0, Math.Max(0, Everyone - shares.Sum()));
        Trace("listPercent: " + shares.Count);
        var drawn = GetIndexRandom(shares);
        Trace("ABChoose: " + drawn);
        if (drawn > 0)
        {
            // The inserted first weight moves each test up by one, so index 1 means running[0].
            curABTestModel = running[drawn - 1];
            ChooseABTestOption(curABTestModel);
            Trace($"New user choose model {curABTestModel.abName} focusOpIdx {curABTestModel.focusOpIdx}");
        }
    }

    private void ResumeTest(string storedText)
    {
        // Unreadable text or a test that has left the list puts the player in no test. The stored
        // text stays, so no new draw follows at the next start.
        if (Parse<ABTestModel>(storedText, StoredTestKey) is not { } stored || GetModelAB(stored.abName) is not { } remote)
        {
            return;
        }

        // While the test runs, the stored copy counts, since it holds the player's own draw. Once
        // it is decided, the remote entry replaces it here and in the preferences. In any other
        // state curABTestModel is not set.
        switch (remote.GetState())
        {
            case ABTestState.RUN:
                curABTestModel = stored;
                TraceReturn("continue", stored);
                break;
            case ABTestState.FOCUS:
                curABTestModel = remote;
                Store(remote);
                TraceReturn("update", remote);
                break;
        }
    }

    private void Trace(string text)
    {
        if (showDebugLog)
        {
            Log.Info(text);
        }
    }

    private void TraceReturn(string action, ABTestModel test)
    {
        if (showDebugLog)
        {
            Log.Warning($"Old user {action} model {test.abName} focusIdx {test.focusOpIdx}");
        }
    }
}
