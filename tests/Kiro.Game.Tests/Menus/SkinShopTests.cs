/*
 * Gets skins in the shop by coins and by advert, wears them, and checks the record, the buttons on
 * offer and the stage. Item finds the running shop entry of a skin, Offers lists its buttons, and
 * Wear chooses it and checks the marks. These helpers see what is running, so the right tab has to
 * be open before they are called.
 */
using static Kiro.Game.Tests.MenuPlay;

namespace Kiro.Game.Tests;

public class SkinShopTests
{
    [Fact]
    public void A_skin_of_each_kind_is_got_and_worn_and_is_on_stage_after_a_restart()
    {
        using var folder = new TempFolder();
        using (var game = TestGame.AtMenu(record => record.coin = 1000, folder))
        {
            game.Tap("Skins");
            Assert.Equal(["Use"], Offers(SkinChar.KiroNeon));
            Assert.Equal(["Buy", "Video"], Offers(SkinChar.KiroAstro));

            // Buying takes 600 of the 1000 coins and changes the button to "Use", but skinBF stays
            // 0: a bought skin is not worn until it is chosen.
            game.Click(Item(SkinChar.KiroAstro).BtnBuy);
            Assert.Equal(["Use"], Offers(SkinChar.KiroAstro));
            Assert.Equal((400, 0), (game.Record.coin, game.Record.skinBF));
            Assert.Equal("400", Menu.background!.txtMoney.Text);
            Wear(game, SkinChar.KiroAstro);

            game.Tap("Tab GF");
            game.Click(Item(SkinChar.LumaDisco).btnWatchAds);
            game.WatchAd();
            Wear(game, SkinChar.LumaDisco);
            Assert.Single(game.Events("fn_buy_skin_success_unlock_RV"));
            // An advert watched for a skin is logged under the skin's own event and not as a
            // general rewarded video.
            Assert.Empty(game.Events(ProductGameTrackingConst.Event.REWARDED_VIDEO_SHOW));

            game.Tap("Tab AR");
            // Only 400 coins are left here, so this step also relies on the arrow skin costing no
            // more than that.
            game.Click(Item(SkinChar.Arrow01).BtnBuy);
            Wear(game, SkinChar.Arrow01);
            game.Tap("Close skins");
        }

        // A second game on the same folder shows that all three choices were saved.
        using var restarted = TestGame.AtMenu(folder: folder);
        restarted.Click("Play");
        restarted.WaitForPlay();

        var levels = LevelManager.instance;
        Assert.Equal(("KiroAstro", "LumaDisco"), (levels._player!.Owner.Name, levels._middleCharacter!.Owner.Name));
        var neon = ConfigManager.instance.GetConfig<SkinArrowDataCollection>()!.Single(set => set.SkinID == SkinChar.Arrow01);
        // Arrows have no character name to compare, so the check looks for a running renderer that
        // draws a sprite of the chosen set.
        Assert.Contains(Scene.FindAll<SpriteRenderer>(), drawn => drawn.IsRunning && drawn.Sprite == neon.LeftOff);
    }

    [Fact]
    public void A_skin_that_is_too_dear_can_be_previewed_but_not_bought()
    {
        // 799 coins are too few for this skin. The refused purchase must leave coins, worn skin
        // and ownership as they were.
        using var game = TestGame.AtMenu(record => record.coin = 799);
        game.Tap("Skins");
        game.Tap("Tab AR");
        var candy = Item(SkinChar.Arrow02);
        var preview = candy.itemSkinContentController.imgPresent;

        game.Click(candy.btnPreview);
        Assert.Equal((candy.ImgChar, "Anim_skin02"), (preview.Sprite, preview.Owner.Get<Animator>()!.CurrentState));

        game.Click(candy.BtnBuy);
        Assert.Contains("Not enough cash to unlock", game.Texts);
        Assert.Equal((799, 0, false), (game.Record.coin, game.Record.skinAR, game.Record.IsFreeSkin("Arrow02")));

        game.Tap("OK");
        game.Tap("Tab BF");
        game.Tap("Tab AR");
        // Leaving the tab and coming back drops the preview of the unowned skin and shows the worn
        // one again.
        Assert.Equal("Anim_skin00", preview.Owner.Get<Animator>()!.CurrentState);
    }

    /// <summary>
    /// Single throws when no entry or more than one matches, so a call made on the wrong tab fails
    /// here.
    /// </summary>
    private static ItemSkinDetail Item(SkinChar skin) =>
        Scene.FindAll<ItemSkinDetail>().Single(item => item.IsRunning && item.skinChar == skin);

    private static string[] Offers(SkinChar skin) =>
        [.. Item(skin).Owner.AllBelow<Button>().Select(button => button.Owner.Name).Except(["Preview"])];

    /// <summary>
    /// The skin has to be owned already, or there is no button to choose it. Wearing it must take
    /// the mark off the default entry, which then offers "Use" again.
    /// </summary>
    private static void Wear(TestGame game, SkinChar skin)
    {
        game.Click(Item(skin).btnChoose);
        Assert.True(Item(skin).TrSkinUsed.IsActive);
        Assert.False(Item(SkinChar.None).TrSkinUsed.IsActive);
        Assert.Equal(["Use"], Offers(SkinChar.None));
    }
}
