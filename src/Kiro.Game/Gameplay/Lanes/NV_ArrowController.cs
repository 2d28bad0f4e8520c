/*
 * Turns finger events of the input manager into presses and releases of receptors. A finger going
 * down casts a ray through the lane camera; the receptor it hits is remembered under the finger's
 * index and pressed. When that index goes up, the same receptor is released, wherever the finger
 * has moved to. The first frame subscribes to the events and destruction unsubscribes.
 */
namespace Kiro.Game;

/// <summary>Keeps a receptor pressed for as long as the finger that went down on it stays down.</summary>
public sealed class NV_ArrowController : Component
{
    private static readonly Vector2 GuideSize = new(20, 0.06f);

    private static readonly int[] ScreensThatStopPlay =
        [GUIName.GUI_UIMainMenuNewHandler, GUIName.GUI_UIPauseHandler, GUIName.GUI_UIEndGameHandler];

    public Camera arrowCamera = null!;

    /// <summary>In the order of <see cref="TypeAnim"/>.</summary>
    public NV_Arrow[] arrows = [];

    /// <summary>The receptor that each finger holds. A fifth finger is ignored.</summary>
    private readonly NV_Arrow?[] currentArrow = new NV_Arrow?[4];

    /// <summary>
    /// The offset is a half height, so each box reaches BAD_OFFSET above and below its receptor.
    /// </summary>
    public void SetArrowsColliderSize() =>
        Array.ForEach(arrows, arrow => arrow.SetColliderSize(GamePlayConstant.instance.BAD_OFFSET));

    public void OnFingerDown(int fingerIndex, Vector2 position)
    {
        if (fingerIndex >= currentArrow.Length
            || !Gameplay.instance.player.IsStarted
            || Array.Exists(ScreensThatStopPlay, static screen => GUIManager.instance.IsShowingOrShowed(screen)))
        {
            return;
        }

        // Runs before the ray is cast, so a finger that hits no receptor is felt too.
        if (NSystem.instance.kiroUserData.vibrationOn)
        {
            Haptics.Pop();
        }

        if (Physics.Raycast(arrowCamera.ScreenToRay(position))?.Owner is { Tag: PlayTags.Receptor } hit
            && hit.Get<NV_Arrow>() is { } arrow)
        {
            currentArrow[fingerIndex] = arrow;
            LevelManager.instance._player?.PlayAnim(arrow.typeAnim);
            arrow.Press();
        }
    }

    public void OnFingerUp(int fingerIndex, Vector2 position)
    {
        // Unlike a press, a release does not ask whether a song is running or a screen is open; a
        // receptor held as the pause screen appears is still let go.
        if (fingerIndex < currentArrow.Length)
        {
            currentArrow[fingerIndex]?.Release();
            // Cleared so that a second report for this finger does nothing; releasing twice would
            // shrink the receptor's graphic by another 0.1.
            currentArrow[fingerIndex] = null;
        }
    }

    protected override void OnFirstFrame()
    {
        SetArrowsColliderSize();
        NSystem.instance.inputManager.OnFingerDown += OnFingerDown;
        NSystem.instance.inputManager.OnFingerUp += OnFingerUp;
        if (PlatformUtils.IsEditor)
        {
            AddGuides(GamePlayConstant.instance.SICK_OFFSET, new Color(1, 0, 0));
            AddGuides(GamePlayConstant.instance.GOOD_OFFSET, new Color(0, 0, 1));
            AddGuides(GamePlayConstant.instance.BAD_OFFSET, new Color(0, 1, 0));
        }
    }

    /// <summary>Fingers that are lifted while the game is in the background are never reported.</summary>
    protected override void OnAppPause(bool paused)
    {
        for (var finger = 0; paused && finger < currentArrow.Length; finger++)
        {
            OnFingerUp(finger, default);
        }
    }

    protected override void OnDestroy()
    {
        // At shutdown NSystem may be gone first; then there is nothing to unsubscribe from.
        NSystem.InstanceOrNone?.inputManager.OnFingerDown -= OnFingerDown;
        NSystem.InstanceOrNone?.inputManager.OnFingerUp -= OnFingerUp;
    }

    /// <summary>Shows the two edges of a judgement's window.</summary>
    private void AddGuides(float offset, Color color)
    {
        foreach (var y in new[] { -offset, offset })
        {
            Owner.Child("Guide").At(0, y).Add(new MeshRenderer { Size = GuideSize, Color = color });
        }
    }
}
