namespace Kiro.Game;

/// <summary>The settings of a star's burst of coins. The burst itself shows nothing.</summary>
public sealed class CoinExplore : Component
{
    public SceneObject? target;
    public Template? coinTemplate;
    public List<SceneObject> coins = [];
    public int totalCoin;

    public void Play()
    {
    }
}
