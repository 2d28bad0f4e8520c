namespace Kiro.Game;

/// <summary>The stage's answers to play: fever, the SICK flash, the miss animation, lane glows and camera focus.</summary>
public sealed class NV_EffectController : SingletonMono<NV_EffectController>
{
    public const string MissState = "MissNote";

    private const float FeverCoverAlpha = 0.2f;
    private const float FeverFadeSeconds = 0.5f;
    private const float FlashSeconds = 0.5f;
    private const float GlowSeconds = 0.25f;

    private const float FocusedSize = 17;
    private const float RestingSize = 18;

    /// <summary>How far short of a character the camera stops, so that the other stays in view.</summary>
    private const float FocusMargin = 4;

    public SceneObject feverMode = null!;
    public SpriteRenderer feverModeCover = null!;
    public SceneObject sickFeverEffect = null!;
    public Animator missNoteEffect = null!;
    public SceneObject[] ArrowLightnings = [];
    public SpriteRenderer[] gradientLeftArrow = [];
    public SpriteRenderer[] gradientDownArrow = [];
    public SpriteRenderer[] gradientUpArrow = [];
    public SpriteRenderer[] gradientRightArrow = [];

    private readonly Dictionary<SpriteRenderer, ValueTween<float>> glowFades = [];

    // Every falling note listens, and a delegate would copy them all whenever one of them leaves.
    private readonly List<FeverModeEvent> feverListeners = [];
    private bool m_isInFeverMode;
    private Routine? co_sickFeverEffect;
    private Tween? coverFade;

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

    public delegate void FeverModeEvent(bool isInFeverMode);

    /// <summary>Raised whenever <see cref="IsInFeverMode"/> is set, even to the value it had.</summary>
    public event FeverModeEvent sig_onEnterFeverMode
    {
        add => feverListeners.Add(value);
        remove => feverListeners.Remove(value);
    }

    public bool IsInFeverMode
    {
        get => m_isInFeverMode;
        set
        {
            m_isInFeverMode = value;
            foreach (var listener in feverListeners.ToArray())
            {
                listener(value);
            }
        }
    }

    public void SetFeverModeOn()
    {
        IsInFeverMode = true;
        ShowFever(true);
        FadeCover(FeverCoverAlpha);
    }

    public void SetFeverModeOff()
    {
        IsInFeverMode = false;
        FadeCover(0).OnComplete(() =>
        {
            sickFeverEffect.SetActive(false);
            ShowFever(false);
            ResetGradient();
        });
    }

    /// <summary>The flash stays on until half a second after the last call.</summary>
    public void SetSickFeverEffect()
    {
        co_sickFeverEffect?.Stop();
        sickFeverEffect.SetActive(true);
        co_sickFeverEffect = After(FlashSeconds, () => sickFeverEffect.SetActive(false));
    }

    public void PlayMissNoteEffect() => missNoteEffect.Play(MissState);

    public void SetGradient(TypeAnim index, bool state)
    {
        var glows = index switch
        {
            TypeAnim.Left => gradientLeftArrow,
            TypeAnim.Down => gradientDownArrow,
            TypeAnim.Up => gradientUpArrow,
            TypeAnim.Right => gradientRightArrow,
            _ => [],
        };
        foreach (var glow in glows)
        {
            (glowFades.GetValueOrDefault(glow) ?? AddFade(glow)).To(state ? 1 : 0, GlowSeconds);
        }
    }

    public void SetLeftArrowGradient(bool state) => SetGradient(TypeAnim.Left, state);

    public void SetDownArrowGradient(bool state) => SetGradient(TypeAnim.Down, state);

    public void SetUpArrowGradient(bool state) => SetGradient(TypeAnim.Up, state);

    public void SetRightArrowGradient(bool state) => SetGradient(TypeAnim.Right, state);

    public void ResetGradient()
    {
        for (var lane = TypeAnim.Left; lane <= TypeAnim.Right; lane++)
        {
            SetGradient(lane, false);
        }
    }

    protected override void OnFirstFrame() => SetFeverModeOff();

    private void ShowFever(bool shown)
    {
        feverMode.SetActive(shown);
        foreach (var lightning in ArrowLightnings)
        {
            lightning.SetActive(shown);
        }
    }

    private ValueTween<float> AddFade(SpriteRenderer glow) =>
        glowFades[glow] = new(() => glow.Alpha, alpha => glow.Alpha = alpha, float.Lerp);

    /// <summary>Calls off an earlier fade, whose clean-up would otherwise hide a fever that has begun since.</summary>
    private Tween FadeCover(float alpha)
    {
        coverFade?.Kill();
        return coverFade = feverModeCover.TweenColor(Color.Black.WithAlpha(alpha), FeverFadeSeconds);
    }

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
