/*
 * Reads each daily reward row as a day and an amount.
 */
namespace Kiro.Game;

public class DailyRewardDataCollection() : TextTable<DailyRewardDataData>(columns: 2)
{
    protected override DailyRewardDataData Read(TableRow row) => new() { Day = row.Int(0), Amount = row.Amount(1) };
}
