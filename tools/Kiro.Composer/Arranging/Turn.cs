namespace Kiro.Composer;

/// <summary>One phrase as one singer sings it, from <paramref name="Start"/> to <paramref name="End"/> in seconds.</summary>
public sealed record Turn(
    Track Singer, double Start, double End, bool InFever, IReadOnlyList<(Tone Tone, Syllable Syllable)> Notes)
{
    public bool IsPlayers => Singer.Name == Track.Player;
}
