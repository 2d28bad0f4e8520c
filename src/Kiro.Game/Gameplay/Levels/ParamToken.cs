namespace Kiro.Game;

/// <summary>One part of a parameter text such as "p:BF-e:Bram-m:GF-bg:Week1".</summary>
public readonly record struct ParamToken(StageRole Role, string Id)
{
    /// <summary>In the order of <see cref="StageRole"/>; the first that a token contains decides.</summary>
    private static readonly string[] Markers = ["p:", "e:", "m:", "bg:"];

    /// <summary>The tokens in order. Those without a marker are left out.</summary>
    public static IEnumerable<ParamToken> Split(string param)
    {
        foreach (var token in param.Split('-'))
        {
            if (Array.FindIndex(Markers, token.Contains) is var role and >= 0)
            {
                yield return new ParamToken((StageRole)role, token.Replace(Markers[role], ""));
            }
        }
    }
}
