namespace Kiro.Game;

/// <summary>Twitches a pair of parts, such as ears, upright and back at random moments. No scene places it.</summary>
public sealed class RandomFlirt : Component
{
    private const float TwitchSeconds = 0.1f;
    private const int LongestRestSeconds = 4;

    public SceneObject left = null!;
    public SceneObject right = null!;

    protected override void OnFirstFrame() => TwitchAfterARest();

    private static Tween Twitch(SceneObject part, int delay) =>
        part.TweenLocalAngles(Vector3.Zero, TwitchSeconds).Delayed(delay).Looped(2, backAndForth: true);

    private void TwitchAfterARest()
    {
        var rest = Rng.Range(0, LongestRestSeconds + 1);
        Twitch(right, rest);
        Twitch(left, rest).OnComplete(TwitchAfterARest);
    }
}
