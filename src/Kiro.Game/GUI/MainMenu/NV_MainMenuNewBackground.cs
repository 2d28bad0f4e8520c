using System.Globalization;

namespace Kiro.Game;

/// <summary>The list's first row: the coins, and the dots on the buttons that have something waiting.</summary>
public sealed class NV_MainMenuNewBackground : Component
{
    public SceneObject noticeDotLuckyWheel = null!;
    public SceneObject noticeDotDailyReward = null!;
    public SceneObject noticeDotSkin = null!;
    public Label txtMoney = null!;

    public void SetNoticeDotLuckyWheel(bool state) => noticeDotLuckyWheel.SetActive(state);

    public void SetNoticeDotDailyReward(bool state) => noticeDotDailyReward.SetActive(state);

    public void SetNoticeDotSkin(bool state) => noticeDotSkin.SetActive(state);

    public void DisplayMoneyText() => txtMoney.Text = NSystem.instance.kiroUserData.coin.ToString(CultureInfo.InvariantCulture);
}
