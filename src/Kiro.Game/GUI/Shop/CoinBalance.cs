using System.Globalization;

namespace Kiro.Game;

/// <summary>Keeps a label on the player's coins, rolling the number to each new balance.</summary>
public sealed class CoinBalance(Label label) : Component
{
    private const float RollSeconds = 0.5f;

    private long balance;
    private long shown;
    private Tween? roll;

    /// <summary>Seconds before a gain is shown, so that flying coins can arrive first.</summary>
    public float GainDelay { get; init; }

    private static long Coins => NSystem.instance.kiroUserData.coin;

    protected override void OnEnable() => Show(balance = Coins);

    protected override void OnDisable() => roll?.Kill();

    protected override void OnFrame()
    {
        if (balance != Coins)
        {
            RollTo(Coins);
        }
    }

    private void RollTo(long target)
    {
        var from = shown;
        balance = target;
        roll?.Kill();
        roll = Tween.Over(RollSeconds, t => Show(from + (long)((target - from) * (double)t)))
            .Delayed(target > from ? GainDelay : 0)
            .On(Owner);
    }

    private void Show(long coins)
    {
        shown = coins;
        label.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
