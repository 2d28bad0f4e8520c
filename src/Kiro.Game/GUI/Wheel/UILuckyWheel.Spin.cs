/*
 * Runs one spin of the prize wheel and pays for it. SpinLuckyWheel draws a resting angle and
 * starts the timer, OnFrame turns the wheel there, and on the last frame CheckMoneyEarned pays
 * what stands under the pointer before DisplayMoneyEffect launches the coins. The steps share
 * isSpinning, the angles and the elapsed time, and slots must hold a table with rows before a spin
 * starts.
 */
namespace Kiro.Game;

// A spin, from the draw to the flight of the coins. It only advances while the screen is up, and resumes when it reopens.
public sealed partial class UILuckyWheel
{
    private const float FullTurnsDegrees = 3 * 360;
    private const float CoinScatter = 150;

    public SceneObject luckyWheel = null!;
    public bool isSpinning;

    // In degrees anticlockwise, and in seconds.
    public float startAngle;
    public float finalAngle;
    public float randomAngle;
    public float currentLerpRotationTime;
    /// <summary>
    /// Must be above zero, as the elapsed time is divided by it.
    /// </summary>
    public float maxLerpRotationTime = 4;

    public int moneyEarned;
    public SceneObject prizeBanner = null!;
    public Label prizeText = null!;

    public readonly Queue<SceneObject> moneyQueue = [];
    public SceneObject startPos = null!;
    public SceneObject endPos = null!;
    public Template coinTemplate = null!;
    public int effectCount = 10;

    public void SpinLuckyWheel()
    {
        LightSlot(null);
        SoundManager.Instance.PlayLoopSpinSound();
        randomAngle = slots.DrawAngle() ?? randomAngle;
        // Negative, because angles count anticlockwise and the draw is clockwise: a draw of 55
        // gives -1135, three turns and 55 degrees.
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

        currentLerpRotationTime = Math.Min(currentLerpRotationTime + Clock.Delta, maxLerpRotationTime);
        var t = currentLerpRotationTime / maxLerpRotationTime;
        // Starts and stops with no speed: a quarter of the time covers about a tenth of the way,
        // and half covers half.
        var eased = Math.Clamp(t * t * t * ((t * ((6 * t) - 15)) + 10), 0, 1);
        luckyWheel.LocalAngles = new Vector3(0, 0, float.Lerp(startAngle, finalAngle, eased));
        if (currentLerpRotationTime >= maxLerpRotationTime)
        {
            isSpinning = false;
            startAngle = finalAngle % 360;
            CheckMoneyEarned();
            SoundManager.Instance.PlaySpinClaimSound();
            DisplayMoneyEffect();
        }
    }

    private void CheckMoneyEarned()
    {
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
            // The target is given in startPos's space, since the coins are its children.
            FlyingCoin.Fly(coin, CoinScatter, startPos.ToLocal(endPos.Position)).OnComplete(() =>
            {
                coin.SetActive(false);
                moneyQueue.Enqueue(coin);
            });
        }
    }
}
