namespace Kiro.Game;

public sealed partial class NV_EffectController
{
    private const float FocusedSize = 17;
    private const float RestingSize = 18;

    /// <summary>How far short of a character the camera stops, so that the other stays in view.</summary>
    private const float FocusMargin = 4;

    public Camera environmentCamera = null!;
    public SceneObject posMiddleCharacter = null!;
    public SceneObject posEnemy = null!;
    public SceneObject posPlayer = null!;

    /// <summary>Seconds that a pan and its zoom take.</summary>
    public float tweeningTime = 0.7f;

    private Vector3? camMiddleCharacter;
    private Vector3 camEnemy;
    private Vector3 camPlayer;
    private ValueTween<Vector3>? pan;
    private ValueTween<float>? zoom;

    /// <summary>Taken before the first pan: later, the camera may be anywhere on its way to a character.</summary>
    private Vector3 RestPosition => camMiddleCharacter ??= environmentCamera.Owner.Position;

    /// <summary>Puts the three anchors where a stage wants them, and works out the camera's positions for them.</summary>
    public void SetUpCameraFocus(BackgroundConfig backgroundData)
    {
        posEnemy.LocalPosition = new Vector3(backgroundData.enemyPos, 0);
        posPlayer.LocalPosition = new Vector3(backgroundData.playerPos, 0);
        posMiddleCharacter.LocalPosition = new Vector3(backgroundData.midPos, 0);

        var hasMiddle = backgroundData.midPos.LengthSquared() >= 1e-10f;
        camEnemy = hasMiddle ? RestPosition with { X = posEnemy.Position.X + FocusMargin } : RestPosition;
        camPlayer = RestPosition with { X = posPlayer.Position.X - FocusMargin };
    }

    public void FocusOnEnemy() => MoveCamera(camEnemy, FocusedSize);

    public void FocusOnPlayer() => MoveCamera(camPlayer, FocusedSize);

    public void ResetFocusCamera() => MoveCamera(RestPosition, RestingSize);

    /// <summary>Goes back to the middle after a while, whatever has been focused on in the meantime.</summary>
    public void FocusOnMiddle(float duration) => StartRoutine(ResetFocusAfter(duration));

    private Steps ResetFocusAfter(float seconds)
    {
        yield return Gameplay.instance.WaitUnpaused(seconds);
        yield return Wait.Frame;
        ResetFocusCamera();
    }

    private void MoveCamera(Vector3 position, float size)
    {
        pan ??= new(() => environmentCamera.Owner.LocalPosition, to => environmentCamera.Owner.LocalPosition = to, Vector3.Lerp);
        zoom ??= new(() => environmentCamera.OrthographicSize, to => environmentCamera.OrthographicSize = to, float.Lerp);
        pan.To(position, tweeningTime).On(environmentCamera.Owner);
        zoom.To(size, tweeningTime).On(environmentCamera.Owner);
    }
}
