using System.Globalization;

namespace Kiro.Game;

public static class StaticHelper
{
    /// <summary>The decimal digits, most significant first. A minus sign gives a 0 and negative digits.</summary>
    public static IEnumerable<int> GetDigits(int source)
    {
        long rest = source;
        for (var place = (long)Math.Pow(10, source.ToString(CultureInfo.InvariantCulture).Length - 1); place >= 1; place /= 10)
        {
            yield return (int)(rest / place);
            rest %= place;
        }
    }
}
