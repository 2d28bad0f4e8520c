/*
 * Keeps one shop card in step with the player record: which buttons it offers, what the skin costs
 * and whether it is in use. For a skin not yet owned, OnEnable sets the buttons from the skin
 * table, while the page's controller calls SetStatusButton to move the in-use mark. Paying with
 * coins and watching a video both end in Own, which records the skin and brings up the choose
 * button.
 */
using System.Globalization;
using static Kiro.Game.FTUEGameTrackingConst.Value;

namespace Kiro.Game;

/// <summary>One skin in the shop. Buying it does not put it on; choosing it does.</summary>
public sealed class ItemSkinDetail : Component
{
    public Button btnChoose = null!;
    public Button btnWatchAds = null!;
    public Button BtnBuy = null!;
    public Button btnPreview = null!;

    /// <summary>The mark of the skin in use.</summary>
    public SceneObject TrSkinUsed = null!;
    public SkinChar skinChar;
    public ItemSkinContentController itemSkinContentController = null!;

    /// <summary>The skin's picture.</summary>
    public Image imgBackground = null!;
    public Label txtcoin = null!;
    public ParticleEmitter unlockEffect = null!;
    public int coinToUnlock;

    /// <summary>The skin's name in the skin table and the player record; the plain look has none.</summary>
    public string? skinCharID => skinChar == SkinChar.None ? null : skinChar.ToString();

    public Sprite? ImgChar => imgBackground.Sprite;

    private static KiroUserData Record => NSystem.instance.kiroUserData;

    /// <summary>
    /// The plain look has no id, so it counts as owned without a look at the record.
    /// </summary>
    private bool IsOwned => skinCharID is not { } id || Record.IsFreeSkin(id);

    /// <param name="callback">Gets this item's picture if it is the choice.</param>
    public void SetStatusButton(SkinChar choice, Action<Sprite?> callback)
    {
        // A skin that is neither the choice nor owned passes through both branches, so its buttons
        // stay as they were.
        if (skinChar == choice)
        {
            callback(ImgChar);
            btnWatchAds.Owner.SetActive(false);
            btnChoose.Owner.SetActive(false);
            TrSkinUsed.SetActive(true);
        }
        else if (IsOwned)
        {
            btnChoose.Owner.SetActive(true);
            TrSkinUsed.SetActive(false);
        }
    }

    public void OnSelectSkin() => itemSkinContentController.OnSelectedSkin(skinChar);

    public void OnPreviewSkin() => itemSkinContentController.OnPreviewSkin(ImgChar, skinChar);

    public void OnClickPlayAdsBtn()
    {
        GameTrackingManager.Funnel.BuySkin(UNLOCK_TYPE_ADS, skinCharID!);
        RewardedVideo.Offer(Own, report: () => GameTrackingManager.Funnel.BuySkinSuccess(UNLOCK_TYPE_ADS, skinCharID!));
    }

    public void OnClickBuySkinBtn()
    {
        GameTrackingManager.Funnel.BuySkin(UNLOCK_TYPE_COIN, skinCharID!);
        // The attempt is tracked either way, but the skin is handed over only once Pay succeeds.
        if (Unlocking.Pay(coinToUnlock))
        {
            GameTrackingManager.Funnel.BuySkinSuccess(UNLOCK_TYPE_COIN, skinCharID!);
            Own();
            UIMainMenuNew.Current?.DisplayCoin();
        }
    }

    protected override void OnEnable()
    {
        if (IsOwned)
        {
            return;
        }

        // The id cannot be null here, since the plain look counts as owned and has already
        // returned.
        var row = ConfigManager.instance.GetConfig<SkinDataCollection>()!.GetSkinItemByID(skinCharID!);
        // A skin with no row in the table costs 0 and gets the way NONE below, so its choose
        // button stays hidden.
        coinToUnlock = row?.CoinToUnlock ?? 0;
        if (coinToUnlock > 0)
        {
            txtcoin.Text = coinToUnlock.ToString(CultureInfo.InvariantCulture);
        }

        var way = row?.GetUnlockType() ?? UnlockType.NONE;
        if (way == UnlockType.FREE)
        {
            // A skin the table gives away goes straight into the record, which is where IsOwned
            // looks on the next enable.
            Record.SetFreeSkin(skinCharID!);
        }

        ShowButtons(way);
    }

    protected override void OnFirstFrame()
    {
        btnChoose.Clicked += OnSelectSkin;
        btnPreview.Clicked += OnPreviewSkin;
    }

    private void Own()
    {
        Record.SetFreeSkin(skinCharID!);
        ShowButtons(UnlockType.FREE);
        unlockEffect.Play();
    }

    private void ShowButtons(UnlockType way)
    {
        btnChoose.Owner.SetActive(way == UnlockType.FREE);
        btnWatchAds.Owner.SetActive(way.TakesVideo());
        BtnBuy.Owner.SetActive(way.TakesCoins());
    }
}
