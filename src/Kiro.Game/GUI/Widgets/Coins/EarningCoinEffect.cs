/*
 * Spawns five shrunken coins at the start, scatters each, flies it to the target and destroys it
 * there.
 */
namespace Kiro.Game;

/// <summary>Flies a handful of coins from one object to another. No scene places it.</summary>
public sealed class EarningCoinEffect : Component
{
    private const int Coins = 5;
    private const float CoinScale = 0.8f;
    private const float Scatter = 0.5f;

    public Template coinTemplate = null!;
    public SceneObject startingUnit = null!;
    public SceneObject coinEffectHolder = null!;
    public SceneObject targetUnit = null!;

    public void Show()
    {
        for (var i = 0; i < Coins; i++)
        {
            var coin = coinTemplate.Instantiate(coinEffectHolder);
            // Set before Fly, which takes the coin's current place as the centre of its scatter.
            coin.Position = startingUnit.Position;
            coin.LocalScale *= CoinScale;
            FlyingCoin.Fly(coin, Scatter, coinEffectHolder.ToLocal(targetUnit.Position), Ease.InCubic).OnComplete(coin.Destroy);
        }
    }
}
