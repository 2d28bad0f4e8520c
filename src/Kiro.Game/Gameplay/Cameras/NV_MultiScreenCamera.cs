namespace Kiro.Game;

/// <summary>
/// Fits a camera to the screen's shape, once, between its settings for two reference shapes.
/// No scene places it.
/// </summary>
public sealed class NV_MultiScreenCamera : Component
{
    public NV_AspectProperty m_minRatio = null!;
    public NV_AspectProperty m_maxRatio = null!;
    public SceneObject m_cameraTrsf = null!;
    public Camera m_camera = null!;

    protected override void OnFirstFrame()
    {
        var (min, max) = (m_minRatio.GetRatio(), m_maxRatio.GetRatio());
        var t = max > min ? Math.Clamp(((Screen.Size.Y / Screen.Size.X) - min) / (max - min), 0, 1) : 0;
        m_camera.OrthographicSize = float.Lerp(m_minRatio.cameraSize, m_maxRatio.cameraSize, t);
        m_cameraTrsf.Position = Vector3.Lerp(m_minRatio.cameraPosition, m_maxRatio.cameraPosition, t);
    }
}
