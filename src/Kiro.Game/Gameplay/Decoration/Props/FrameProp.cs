/*
 * Steps a launched prop down the z axis until it is behind the camera, then deactivates it.
 * FrameEmit hands over the camera first and then calls SetStarted, which sets the starting point.
 */
namespace Kiro.Game;

/// <summary>Flies towards the camera and, once past it, goes back to its pool.</summary>
public sealed class FrameProp : Component
{
    private const float UnitsPerFrame = 0.3f;

    public Camera? gameCamera;
    public Vector3 pos;
    public bool _canStart;

    public void SetStarted(bool canStart, Vector3 position)
    {
        _canStart = canStart;
        if (canStart)
        {
            pos = position;
        }
    }

    public void SetCamera(Camera? camera) => gameCamera = camera;

    protected override void OnFrame()
    {
        if (!_canStart)
        {
            return;
        }

        // Without a live camera this test fails, so the prop keeps flying.
        if (gameCamera is { IsLive: true } && Owner.Position.Z < gameCamera.Owner.Position.Z)
        {
            _canStart = false;
            Owner.SetActive(false);
        }
        else
        {
            // A step per frame, not per second: 60 frames move it 18 units.
            pos.Z -= UnitsPerFrame;
        }

        Owner.Position = pos;
    }
}
