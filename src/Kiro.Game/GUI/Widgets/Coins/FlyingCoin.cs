namespace Kiro.Game;

/// <summary>The flight of a coin that has been won: out to a point nearby, then home to a counter.</summary>
public static class FlyingCoin
{
    private const float ScatterSeconds = 0.5f;
    private const float HomeSeconds = 1;

    /// <summary>
    /// Scatters the coin up to <paramref name="reach"/> from where it is, in x and y, and flies it to <paramref name="home"/>.
    /// Both are in the space of the coin's parent.
    /// </summary>
    public static Tween Fly(SceneObject coin, float reach, Vector3 home, Ease ease = Ease.InSine)
    {
        var scatter = new Vector3(Rng.Range(-reach, reach), Rng.Range(-reach, reach), 0);
        return new Sequence()
            .Then(coin.TweenLocalPosition(coin.LocalPosition + scatter, ScatterSeconds))
            .Then(coin.TweenLocalPosition(home, HomeSeconds).Eased(ease))
            .On(coin);
    }
}
