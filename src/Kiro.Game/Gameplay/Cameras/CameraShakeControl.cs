/*
 * Plays the shake clip on request; a request made while the opening clip plays is dropped, not
 * held for later.
 */
namespace Kiro.Game;

/// <summary>Shakes the camera, except during its opening move.</summary>
public sealed class CameraShakeControl : SingletonMono<CameraShakeControl>
{
    public const string OpeningClip = "Camera_Start";
    public const string ShakeClip = "camera_shake_1";

    public ClipPlayer anim = null!;

    public void Shake_1()
    {
        if (!anim.IsPlaying(OpeningClip))
        {
            anim.Play(ShakeClip);
        }
    }
}
