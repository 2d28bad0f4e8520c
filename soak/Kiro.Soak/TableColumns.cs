namespace Kiro.Soak;

/// <summary>What the columns of a table hold, counted from 0, so that an edit knows what it breaks.</summary>
/// <param name="Names">Names and ids that are spelt exactly, capitals included.</param>
/// <param name="Amounts">Prices, rewards, prizes and weights, none of which may be below zero.</param>
/// <param name="SongId">Where a level names its song.</param>
internal sealed record TableColumns(int[] Names, int[] Numbers, int[] Amounts, int? SongId = null);
