namespace Kiro.Game;

/// <summary>One A/B test. The field names are its JSON keys, in the remote list and in the preference store.</summary>
public sealed class ABTestModel
{
    public string abName = "";
    public List<string>? listOptName = [];
    public List<string>? listOptData = [];

    /// <summary>The share of new players, in percent, that is drawn into this test.</summary>
    public int percentUser = 10;

    public string state = nameof(ABTestState.FOCUS);

    /// <summary>The option the player drew, or the one a decided test has settled on.</summary>
    public int focusOpIdx = -1;

    /// <summary>The country codes the test is for, or "all".</summary>
    public string? include = "";

    public string? exclude = "";

    private ABTestState? parsedState;

    public static T ToEnum<T>(string text, T defaultValue)
        where T : struct, Enum
    {
        if (Enum.GetNames<T>().Contains(text))
        {
            return Enum.Parse<T>(text);
        }

        Log.Warning(text + " undefined");
        return defaultValue;
    }

    public ABTestState GetState() => parsedState ??= ToEnum(state, ABTestState.STOP);

    public bool AppliesTo(string countryCode) =>
        (Names(include, countryCode) || include?.Contains("all", StringComparison.OrdinalIgnoreCase) == true)
        && !Names(exclude, countryCode);

    /// <summary>The data text of the option at <see cref="focusOpIdx"/>; empty when there is none.</summary>
    public string FocusedData() => listOptData?.ElementAtOrDefault(focusOpIdx) ?? "";

    private static bool Names(string? countries, string countryCode) =>
        !string.IsNullOrEmpty(countries) && countries.Contains(countryCode, StringComparison.Ordinal);
}
