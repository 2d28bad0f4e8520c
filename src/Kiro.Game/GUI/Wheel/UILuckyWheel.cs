using System.Globalization;

namespace Kiro.Game;

/// <summary>The prize wheel: one free spin every so often, and as many as the player likes for a video each.</summary>
public sealed partial class UILuckyWheel : GUIBase
{
    /// <summary>Piles of coins, from the smallest to the largest.</summary>
    public Sprite[] amountSprites = [];

    // One of each for every slot.
    public Image[] moneyImages = [];
    public Label[] moneyTexts = [];
    public SceneObject[] m_lightEffect = [];

    public Label remainTimeText = null!;

    /// <summary>On while a free spin is waiting.</summary>
    public nv_StateVisualToggle m_spinBtn = null!;
    public PrizeWheel slots = null!;
    public UIMainMenuNew? uiMainMenuNew;

    public int totalRate => slots.TotalRate;

    private static KiroUserData Record => NSystem.instance.kiroUserData;

    private bool CanSpin => !isSpinning && slots.Prizes.Count > 0;

    public override bool Show(params object?[] parameters)
    {
        GameTrackingManager.Funnel.OpenUISpin();
        GameTrackingGlobalVariables.location = "LuckyWheel";
        if (uiMainMenuNew is null)
        {
            uiMainMenuNew = UIMainMenuNew.Current;
            uiMainMenuNew?.sig_onUpdateLuckyWheelTime += DisplayRemainTimeToNextSpin;
        }

        startAngle = 0;
        luckyWheel.LocalAngles = Vector3.Zero;
        LightSlot(null);
        StopAllRoutines();
        m_spinBtn.SetState(false);
        DisplayRemainTimeToNextSpin(uiMainMenuNew?.remainTimeForFreeSpin ?? 0);
        LayOutSlots();
        return base.Show(parameters);
    }

    public override void Hide(params object?[] parameters)
    {
        GameTrackingManager.Funnel.CloseUISpin();
        GameTrackingGlobalVariables.location = "Mainmenu";
        base.Hide(parameters);
    }

    public void DisplayRemainTimeToNextSpin(int seconds)
    {
        if (seconds <= 0)
        {
            m_spinBtn.SetState(true);
            return;
        }

        remainTimeText.Text =
            string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60);
    }

    public void OnBtnFreeSpin()
    {
        if (!CanSpin)
        {
            return;
        }

        GameTrackingManager.Funnel.SpinFree();
        m_spinBtn.SetState(false);
        SpinLuckyWheel();

        var wait = GamePlayConstant.instance.TIME_TO_NEXT_FREE_SPIN;
        uiMainMenuNew?.remainTimeForFreeSpin = wait;
        DisplayRemainTimeToNextSpin(wait);
        uiMainMenuNew?.UpdateNoticeDotLuckyWheel();
        Record.timeLastFreeSpin = Clock.Now;
    }

    public void OnBtnAdsSpin()
    {
        if (CanSpin)
        {
            GameTrackingManager.Funnel.SpinRewardedVideo();
            RewardedVideo.Offer(SpinLuckyWheel);
        }
    }

    public void OnBtnClose()
    {
        SoundManager.Instance.PlayClickButtonSound();
        GUIManager.instance.HideGUI(GUIName.GUI_UILuckyWheelHandler);
        InterstitialGate.Pass("Spin");
    }

    protected override void OnDestroy() => uiMainMenuNew?.sig_onUpdateLuckyWheelTime -= DisplayRemainTimeToNextSpin;

    private static string Gain(int coins) => string.Create(CultureInfo.InvariantCulture, $"+{coins}");

    private void LayOutSlots()
    {
        slots = new PrizeWheel(ConfigManager.instance.GetConfig<LuckyWheelDataCollection>()!);
        foreach (var (rank, slot) in slots.SlotsByAmount().Index())
        {
            moneyImages[slot].Sprite = amountSprites[rank];
            moneyTexts[slot].Text = Gain(slots.Prizes[slot].Amount);
        }
    }

    private void LightSlot(int? lit)
    {
        for (var slot = 0; slot < m_lightEffect.Length; slot++)
        {
            m_lightEffect[slot].SetActive(slot == lit);
        }

        prizeBanner.SetActive(lit is not null);
    }
}
