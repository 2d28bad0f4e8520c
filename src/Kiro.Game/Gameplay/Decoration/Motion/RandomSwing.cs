namespace Kiro.Game;

internal static class RandomSwing
{
    /// <summary>Turns an object about z to one random whole angle after another, for as long as it lives.</summary>
    public static void SwingAtRandom(this SceneObject target, int fromDegrees, int toDegrees, float secondsEach) =>
        target.TweenLocalAngles(target.LocalAngles with { Z = Rng.Range(fromDegrees, toDegrees) }, secondsEach)
            .Eased(Ease.Linear)
            .OnComplete(() => target.SwingAtRandom(fromDegrees, toDegrees, secondsEach));
}
