using System.Globalization;

namespace Kiro.DevTools;

/// <summary>A counter of three sprite digits, shown only while the content tool is on.</summary>
public sealed class BlockDebugText : Component
{
    /// <summary>From the left.</summary>
    public SpriteRenderer[] digits = [];

    /// <summary>The sprites "0" to "9".</summary>
    public IReadOnlyDictionary<string, Sprite> spriteAtlas = null!;

    /// <summary>Shows the last three digits of a count, without leading zeros.</summary>
    public void SetNumber(int number)
    {
        if (!Owner.IsActive)
        {
            return;
        }

        var text = Math.Abs(number % 1000).ToString(CultureInfo.InvariantCulture);
        foreach (var (place, digit) in digits.Index())
        {
            digit.Enabled = place < text.Length;
            digit.Sprite = digit.Enabled ? spriteAtlas[text[place..(place + 1)]] : null;
        }
    }

    protected override void OnEnable() => Owner.SetActive(ContentToolManager.InstanceOrNone is { isEnableContentTool: true });
}
