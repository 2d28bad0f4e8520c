/*
 * Builds the scene tree under one root: the camera, three anchors for characters, the fever and
 * miss looks, the lights, the ad boards and the backdrop. Build also fills in the effects
 * controller it is given, which then works on the same camera and anchors as the returned record.
 * What covers what is set by the order constants. CreateTable supplies one record per background,
 * with its picture and the positions of the three characters.
 */
namespace Kiro.Game;

/// <summary>What the stage camera sees: the backdrop, the characters' anchors, and the looks of fever and of a miss.</summary>
public sealed record StageSet(Camera Camera, SpriteRenderer Backdrop, CharAnimController Anchors)
{
    public const int Layer = 0;
    public const int CameraOrder = -20;

    // From back to front. A character's own parts take up 50 orders.
    public const int BackdropOrder = 0;
    public const int FeverCoverOrder = 10;
    public const int LightsOrder = 20;
    public const int BoardsOrder = 50;
    /// <summary>
    /// An anchor offsets a whole character: the middle one fills 100 to 149, the opponent 200 to
    /// 249 and the player 300 to 349. With offsets less than 50 apart, the parts of two characters
    /// would interleave.
    /// </summary>
    private const int MiddleOrder = 100;
    private const int EnemyOrder = 200;
    private const int PlayerOrder = 300;
    private const int MissOrder = 400;

    /// <summary>
    /// Used for both the backdrop and the fever cover, so that the tint is as large as the picture.
    /// </summary>
    private static readonly Vector2 StageSize = new(27, 36);

    public static StageSet Build(NV_EffectController effects)
    {
        var root = new SceneObject("Stage") { Layer = Layer };
        var camera = root.Child("Stage camera").At(
            x: 0, y: 0, z: -10).Add(new Camera { SeenLayer = Layer, SortingOrder = CameraOrder });
        camera.Owner.Tag = Camera.MainTag;
        camera.Owner.Add(ScreenFit(camera));
        var anchors = root.Add(new CharAnimController
        {
            posEnemy = new SceneObject("Opponent", root) { SortingOffset = EnemyOrder },
            posPlayer = new SceneObject("Player", root) { SortingOffset = PlayerOrder },
            posMiddleCharacter = new SceneObject("Middle", root) { SortingOffset = MiddleOrder },
        });

        effects.environmentCamera = camera;
        // The CharAnimController holds these same anchors, so moving one moves it for both.
        effects.posEnemy = anchors.posEnemy;
        effects.posPlayer = anchors.posPlayer;
        effects.posMiddleCharacter = anchors.posMiddleCharacter;
        effects.feverMode = root.Child("Fever");
        effects.feverMode.SetActive(false);
        // The cover starts fully transparent, so waking the fever object does not by itself tint
        // the stage.
        effects.feverModeCover = effects.feverMode.Child("Cover").Add(new SpriteRenderer
        {
            IsPlainWithoutSprite = true,
            Size = StageSize,
            SortingOrder = FeverCoverOrder,
            Color = Color.Clear,
        });
        // Hung on the camera's object, so that it stays in view wherever the camera goes.
        effects.missNoteEffect = MissFlush(camera.Owner);
        StageLightBuilder.Build(root, effects);
        var boards = AdBoardBuilder.Build(root).Owner;
        // The boards are inactive until the manager exists and its init is set, so the wait hangs
        // on the anchors' component instead of on them.
        anchors.After(Wait.Until(static () => ABTestManager.InstanceOrNone is { init: true }), () => boards.SetActive(true));
        return new StageSet(camera, root.AddSprite("Backdrop", null, BackdropOrder, StageSize), anchors);
    }

    /// <summary>All stages are painted around the same three spots on the floor.</summary>
    public static BackgroundConfigCollection CreateTable() => new()
    {
        records =
        [
            .. Enum.GetValues<Backgrounds>().Select(id => new BackgroundConfig
            {
                backgroundID = id,
                backgroundSprite = Sprite.Load($"art/stages/{id}.svg"),
                enemyPos = new Vector2(-5.6f, -0.6f),
                playerPos = new Vector2(5.6f, -0.6f),
                midPos = new Vector2(0, 2.4f),
            }),
        ],
    };

    /// <summary>A taller screen sees the same width of stage.</summary>
    private static NV_MultiScreenCamera ScreenFit(Camera camera) => new()
    {
        m_minRatio = new() { ratio = new Vector2(9, 16), cameraSize = 18, cameraPosition = camera.Owner.Position },
        m_maxRatio = new() { ratio = new Vector2(9, 20), cameraSize = 22.5f, cameraPosition = camera.Owner.Position },
        m_cameraTrsf = camera.Owner,
        m_camera = camera,
    };

    /// <summary>The edges of the screen flush red.</summary>
    private static Animator MissFlush(SceneObject camera)
    {
        const float Seconds = 0.4f;
        var flush = camera.AddSprite("Miss", EffectArt.Named("vignette"), MissOrder, new Vector2(20.25f, 36));
        flush.Color = Palette.Red.WithAlpha(0);
        // The flush starts at 0.8, is at 0.4 after 0.2 seconds and ends at 0, so nothing of it is
        // left on the screen.
        return flush.Owner.Add(new Animator(
            new AnimationClip("Clear", 1, (_, _) => flush.Alpha = 0),
            new AnimationClip(NV_EffectController.MissState, Seconds, (_, time) => flush.Alpha = 0.8f * (1 - (time / Seconds)))));
    }
}
