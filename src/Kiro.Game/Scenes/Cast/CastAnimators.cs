/*
 * Turns clip time into poses for a Puppet, or into a scale for an icon. A clip calls back with its
 * time in seconds, and the timing functions map that to an amount: Bob for idling and for Win
 * steps, Sigh for losing, Strike for a lane pose. Singer's lane clips play once and go on to idle,
 * while Dancer strings the same strikes into one looping clip.
 */
namespace Kiro.Game;

/// <summary>The timing of the cast's movements. At speed 1 a beat is half a second.</summary>
internal static class CastAnimators
{
    private const string IdleState = NV_CharacterController.IdleState;
    private const float Beat = 0.5f;
    private const float SnapSeconds = 0.16f;
    /// <summary>
    /// Has to stay between SnapSeconds and Beat: Strike lets go in the 0.08 seconds left after it,
    /// and divides by them.
    /// </summary>
    private const float HoldSeconds = 0.42f;
    private const float SighSeconds = 4 * Beat;

    private static readonly Vector3 IconSwell = new(0.12f, 0.06f, 0);

    private static readonly CastPose[] LanePoses = [CastPose.Left, CastPose.Down, CastPose.Up, CastPose.Right];

    private static readonly CastPose[] DanceSteps =
    [
        CastPose.Win, CastPose.Win, CastPose.Left, CastPose.Right, CastPose.Left, CastPose.Right, CastPose.Down, CastPose.Up,
    ];

    public static Animator Singer(Puppet puppet) => new Animator(
    [
        new AnimationClip(IdleState, Beat, (_, time) => puppet.Show(CastPose.Idle, CastPose.Idle, Bob(time))) { Loops = true },
        .. LanePoses.Select(pose =>
            new AnimationClip(pose.ToString(), Beat, (_, time) => Strike(puppet, pose, time)) { Next = IdleState }),
    ]).When("Idle", IdleState);

    public static Animator Dancer(Puppet puppet) => new(
        new AnimationClip("Dance", DanceSteps.Length * Beat, (_, time) => Dance(puppet, time)) { Loops = true },
        new AnimationClip("Lose", SighSeconds, (_, time) => puppet.Show(CastPose.Lose, CastPose.Lose, Sigh(time)))
        {
            Loops = true,
        });

    public static Animator Icon(SceneObject faces) => new(
        new AnimationClip(IdleState, Beat, (_, time) => faces.LocalScale = Vector3.One + (IconSwell * Bob(time)))
        {
            Loops = true,
        });

    /// <summary>1 on the beat; it lets go slowly and comes back fast, like a bouncing ball.</summary>
    private static float Bob(float time)
    {
        // Gives 1 at time 0, 0.25 at 0.175, 0 at 0.35 and 1 again at 0.5, so a loop has no jump.
        // Times beyond a beat would give more than 1, which is why Dance passes the remainder.
        const float Rest = 0.7f;
        var phase = time / Beat;
        var distance = phase < Rest ? (Rest - phase) / Rest : (phase - Rest) / (1 - Rest);
        return distance * distance;
    }

    /// <summary>
    /// Swings once in 2 seconds, up to 1.25 at 0.5 and down to 0.75 at 1.5.
    /// </summary>
    private static float Sigh(float time) => 1 + (0.25f * MathF.Sin(time / SighSeconds * MathF.Tau));

    private static void Strike(Puppet puppet, CastPose pose, float time)
    {
        if (time < HoldSeconds)
        {
            // Legs are drawn for the finished pose, so the body starts past it and settles, and never strays far.
            var settled = Ease.OutQuad.Apply(Math.Min(time / SnapSeconds, 1));
            puppet.Show(pose, pose, float.Lerp(1.25f, 1, settled));
        }
        else
        {
            // Lets go from 0.3 at 0.42 seconds, through 0.15 at 0.46, to 0 at the end of the beat.
            puppet.Show(CastPose.Idle, pose, 0.3f * (Beat - time) / (Beat - HoldSeconds));
        }
    }

    private static void Dance(Puppet puppet, float time)
    {
        // At 1.2 seconds the index is 2, Left, and 0.2 of its beat has passed. The remainder turns
        // the clip's end, 4 seconds, into index 0 instead of one past the array.
        var step = DanceSteps[(int)(time / Beat) % DanceSteps.Length];
        if (step == CastPose.Win)
        {
            puppet.Show(step, CastPose.Idle, 1.5f * Bob(time % Beat));
        }
        else
        {
            Strike(puppet, step, time % Beat);
        }
    }
}
