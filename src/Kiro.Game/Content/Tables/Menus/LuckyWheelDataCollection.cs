/*
 * Reads each lucky wheel row as a slot, an amount and a draw weight.
 */
namespace Kiro.Game;

public class LuckyWheelDataCollection() : TextTable<LuckyWheelDataData>(columns: 3)
{
    protected override LuckyWheelDataData Read(TableRow row) =>
        new() { Slot = row.Int(0), Amount = row.Amount(1), Rate = row.Amount(2) };
}
