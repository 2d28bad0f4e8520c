namespace Kiro.Game;

/// <summary>Gives the camera one of two poses; the second, unless told otherwise. No scene places it.</summary>
public sealed class AbTestCamPosition : Component
{
    public SceneObject CamPos1 = null!;
    public SceneObject CamPos2 = null!;

    public void SetPos1() => TakePose(CamPos1);

    public void SetPos2() => TakePose(CamPos2);

    protected override void OnFirstFrame() => SetPos2();

    private void TakePose(SceneObject pose) => (Owner.LocalPosition, Owner.LocalAngles) = (pose.LocalPosition, pose.LocalAngles);
}
