namespace Kiro.Game;

/// <summary>One day of the daily reward.</summary>
public class DailyRewardDataData
{
    public int Day;
    public int Amount;
}
