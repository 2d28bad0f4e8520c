using System.Globalization;

namespace Kiro.Game;

public sealed partial class MyUtils
{
    /// <summary>Unlike the wider forms, this one groups with dots.</summary>
    public static string convertNumberToStringWithCommas(int value) => GroupDigits(value).Replace(',', '.');

    public static string convertNumberToStringWithCommas(long value) => GroupDigits(value);

    public static string convertNumberToStringWithCommas(ulong value) => GroupDigits(value);

    public static string convertNumberToStringWithCommas(uint value) => GroupDigits(value);

    /// <summary>Grows by 0.4 with each digit of the amount.</summary>
    public static float levelGold(long gold) => gold <= 0 ? 1 : 1 + 0.4f * ($"{gold}".Length - 1);

    public static int GetHarvestGainGold(int level, int secGrowTotal) => HarvestGain(level, secGrowTotal, 0.35);

    public static int GetHarvestGainExp(int level, int secGrowTotal) => HarvestGain(level, secGrowTotal, 0.6);

    /// <summary>Draws an index with the chance of its weight; 0 when nothing has any.</summary>
    public static int RandomIndexWithArrayRate(int[] rates)
    {
        var drawn = Rng.Range(0, rates.Sum());
        for (var i = 0; i < rates.Length; i++)
        {
            drawn -= rates[i];
            if (drawn < 0)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The numbers below <paramref name="len"/> in a random order.</summary>
    public static int[] RandomIndexArray(int len)
    {
        int[] order = [.. Enumerable.Range(0, Math.Max(0, len))];
        order.Shuffle<int>();
        return order;
    }

    public static string GenerateRandomPLayerName()
    {
        var now = Clock.Now;
        return $"P{now.Hour}{now.Minute}{now.Second}{now.Millisecond}";
    }

    private static string GroupDigits(Int128 value) => value.ToString(value < 1000 ? "D" : "N0", CultureInfo.InvariantCulture);

    /// <summary>A crop that grew for less than a minute yields nothing.</summary>
    private static int HarvestGain(int level, int secGrowTotal, double share)
    {
        var minutes = secGrowTotal / 60;
        return minutes <= 0 ? 0 : (int)Math.Floor(((level / 100.0 + 1.2) * minutes + (60.0 / minutes - 1) * 15) * share + 0.5);
    }
}
