namespace Kiro.Soak;

/// <summary>What the columns of a table hold, counted from 0, so that an edit knows what it breaks.</summary>
/// <param name="Names">Names and ids that are spelt exactly, capitals included.</param>
/// <param name="Amounts">Prices, rewards, prizes and weights, none of which may be below zero.</param>
/// <param name="SongId">Where a level names its song.</param>
/// <param name="Summed">
/// The columns of coins, weights and widths that the game adds up, multiplies or takes from the balance, each with the
/// largest value that reads in it.
/// </param>
internal sealed record TableColumns(
    int[] Names, int[] Numbers, int[] Amounts, int? SongId = null, (int Column, string Largest)[]? Summed = null);
