/*
 * Runs the lucky wheel screen: shows the prizes and the wait for the free spin, turns the wheel
 * and pays the prize. Show must come first, since it builds slots from the config and picks up the
 * main menu, whose event feeds DisplayRemainTimeToNextSpin. Both spin buttons check CanSpin and
 * lead to SpinLuckyWheel, which sets the target angle; OnFrame then moves the wheel and, on
 * arrival, has CheckMoneyEarned pay and DisplayMoneyEffect send the coins. Hide leaves the spin's
 * state alone, so a spin cut short finishes, and pays, after the next Show.
 */
using System.Globalization;

namespace Kiro.Game;

/// <summary>The prize wheel: one free spin every so often, and as many as the player likes for a video each.</summary>
public sealed class UILuckyWheel : GUIBase
{
    private const float FullTurnsDegrees = 3 * 360;
    private const float CoinScatter = 150;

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

    public SceneObject luckyWheel = null!;
    public bool isSpinning;

    // In degrees anticlockwise, and in seconds.
    public float startAngle;
    public float finalAngle;
    public float randomAngle;
    public float currentLerpRotationTime;
    public float maxLerpRotationTime = 4;

    public int moneyEarned;
    public SceneObject prizeBanner = null!;
    public Label prizeText = null!;

    public readonly Queue<SceneObject> moneyQueue = [];
    public SceneObject startPos = null!;
    public SceneObject endPos = null!;
    public Template coinTemplate = null!;
    public int effectCount = 10;

    public long totalRate => slots.TotalRate;

    private static KiroUserData Record => NSystem.instance.kiroUserData;

    /// <summary>
    /// An empty table has no prize to look up when the wheel stops, so it blocks spinning.
    /// </summary>
    private bool CanSpin => !isSpinning && slots.Prizes.Count > 0;

    public override bool Show(params object?[] parameters)
    {
        GameTrackingManager.Funnel.OpenUISpin();
        GameTrackingGlobalVariables.location = "LuckyWheel";
        // Once a menu is found, later calls skip this, so the handler is added a single time;
        // OnDestroy removes it.
        if (uiMainMenuNew is null)
        {
            uiMainMenuNew = UIMainMenuNew.Current;
            uiMainMenuNew?.sig_onUpdateLuckyWheelTime += DisplayRemainTimeToNextSpin;
        }

        // A spin under way keeps its finalAngle and elapsed time, so it still ends at the same
        // angle; the path there now starts from 0.
        startAngle = 0;
        luckyWheel.LocalAngles = Vector3.Zero;
        LightSlot(null);
        StopAllRoutines();
        // Off first, because DisplayRemainTimeToNextSpin can turn the toggle on but not off.
        // Without a main menu the wait counts as 0 and the free spin is offered.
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

        // Whole-number division: 3725 seconds give 1, then 62 % 60 = 2, then 5, shown as 1:02:05.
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
        // The rank in order of amount picks the pile; equal amounts get different piles, the
        // higher slot taking the smaller.
        foreach (var (rank, slot) in slots.SlotsByAmount().Index())
        {
            moneyImages[slot].Sprite = amountSprites[rank];
            moneyTexts[slot].Text = Gain(slots.Prizes[slot].Amount);
        }
    }

    private void LightSlot(int? lit)
    {
        // With null the comparison is false for each slot, so all the lights go out.
        for (var slot = 0; slot < m_lightEffect.Length; slot++)
        {
            m_lightEffect[slot].SetActive(slot == lit);
        }

        prizeBanner.SetActive(lit is not null);
    }

    // A spin, from the draw to the flight of the coins. It only advances while the screen is up, and resumes when it reopens.
    public void SpinLuckyWheel()
    {
        LightSlot(null);
        SoundManager.Instance.PlayLoopSpinSound();
        // A draw that hits no row keeps the last angle, 0 before the first spin, so the wheel
        // stops there again.
        randomAngle = slots.DrawAngle() ?? randomAngle;
        finalAngle = -(randomAngle + FullTurnsDegrees);
        (isSpinning, currentLerpRotationTime) = (true, 0);
        moneyQueue.Clear();
        startPos.DestroyChildren();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isSpinning)
        {
            return;
        }

        // Capped so that a long frame lands exactly on finalAngle: 3.9 s plus 0.3 s counts as 4.
        currentLerpRotationTime = Math.Min(currentLerpRotationTime + Clock.Delta, maxLerpRotationTime);
        var t = currentLerpRotationTime / maxLerpRotationTime;
        var eased = Math.Clamp(t * t * t * ((t * ((6 * t) - 15)) + 10), 0, 1);
        luckyWheel.LocalAngles = new Vector3(0, 0, float.Lerp(startAngle, finalAngle, eased));
        if (currentLerpRotationTime >= maxLerpRotationTime)
        {
            isSpinning = false;
            // Drops the full turns without changing how the wheel stands: -1135 becomes -55, where
            // the next spin begins.
            startAngle = finalAngle % 360;
            CheckMoneyEarned();
            SoundManager.Instance.PlaySpinClaimSound();
            DisplayMoneyEffect();
        }
    }

    private void CheckMoneyEarned()
    {
        // Reads the prize off the wheel itself, so what is paid is what the pointer shows: -1135 /
        // 60 rounds to -19, which wraps to slot 5.
        var slot = PrizeWheel.SlotAt(luckyWheel.LocalAngles.Z);
        moneyEarned = slots.Prizes[slot].Amount;
        prizeText.Text = Gain(moneyEarned);
        LightSlot(slot);
        Record.AddCoin(moneyEarned);
        uiMainMenuNew?.DisplayCoin();
    }

    private void DisplayMoneyEffect()
    {
        for (var i = 0; i < effectCount; i++)
        {
            var coin = coinTemplate.Instantiate(startPos);
            FlyingCoin.Fly(coin, CoinScatter, startPos.ToLocal(endPos.Position)).OnComplete(() =>
            {
                coin.SetActive(false);
                moneyQueue.Enqueue(coin);
            });
        }
    }
}
