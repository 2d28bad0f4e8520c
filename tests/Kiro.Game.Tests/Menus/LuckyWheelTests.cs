/*
 * Spins the prize wheel through the menu and checks that the prize shown, the prize lit and the
 * coins paid agree, and when a free spin is given. Most tests open the wheel, click a spin button,
 * run about four seconds of game time and compare the record with Wheel. Two go further: one draws
 * from PrizeWheel without any screen, and one loads its table from a local server. Tests that
 * share a folder between two games close the first before opening the second.
 */
using SkiaSharp;
using static Kiro.Game.Tests.MenuPlay;

namespace Kiro.Game.Tests;

public class LuckyWheelTests
{
    private static UILuckyWheel Wheel => GUIManager.instance.GetGUI<UILuckyWheel>(GUIName.GUI_UILuckyWheelHandler)!;

    private static bool HasDot => Menu.background!.noticeDotLuckyWheel.IsActive;

    /// <summary>
    /// Rows hold slot, amount and weight. The cases cover slots in order, slots shuffled, repeated
    /// and out-of-range slot numbers with a seventh row, too few rows, and weights that are all 0,
    /// where the same prize must come up fifty times.
    /// </summary>
    [Theory]
    [InlineData("1,10,1 2,20,1 3,30,1 4,40,1 5,50,1 6,60,1", 6)]
    [InlineData("4,10,1 1,20,1 6,30,1 2,40,1 3,50,1 5,60,1", 6)]
    [InlineData("1,10,1 1,20,1 9,30,1 0,40,1 5,50,1 6,60,1 7,70,1", 6)]
    [InlineData("1,10,1 2,20,1 3,30,1 4,40,1", 4)]
    [InlineData("1,10,0 2,20,0", 1)]
    public void The_slot_under_the_pointer_is_the_one_that_lights_and_pays(string table, int differentPrizes)
    {
        using var game = Open(() => SetTable<LuckyWheelDataCollection>(table.Split(' ')));
        // With this on, a video spin starts without an advert, so the loop has no WatchAd.
        LevelManager.instance.enableNoAds = true;
        game.Tap("Wheel");
        // Long frames keep fifty spins quick. The runs of 3.5 and 0.5 s are 14 and 2 whole frames,
        // so the timing checks stay exact.
        game.FrameSeconds = 0.25;
        var won = new HashSet<long>();

        for (var spin = 0; spin < 50; spin++)
        {
            var before = game.Record.coin;
            game.Click("Video spin");
            game.Run(3.5);
            // The coins must arrive between 3.5 and 4 s after the click, not while the wheel is
            // still turning.
            Assert.Equal(before, game.Record.coin);
            game.Run(0.5);

            var topmost = Wheel.moneyTexts.MaxBy(amount => amount.Owner.Position.Y)!;
            var lit = Assert.Single(Wheel.m_lightEffect, light => light.IsActive);
            // Comparing the parents identifies the slot itself, which comparing the amounts would
            // not do if two slots paid the same.
            Assert.Same(topmost.Owner.Parent, lit.Parent);
            Assert.Equal($"+{game.Record.coin - before}", topmost.Text);
            won.Add(game.Record.coin - before);
        }

        Assert.Equal(differentPrizes, won.Count);
    }

    [Fact]
    public void On_the_shipped_wheel_the_bigger_prizes_are_the_rarer_ones()
    {
        using var game = new TestGame();
        var wheel = new PrizeWheel(ConfigManager.instance.GetConfig<LuckyWheelDataCollection>()!);

        // So many draws are needed to make the order of frequencies steady. The drawn angle is
        // negated before SlotAt turns it back into a slot.
        var byFrequency = Enumerable.Range(0, 20_000)
            .CountBy(_ => wheel.Prizes[PrizeWheel.SlotAt(-wheel.DrawAngle()!.Value)].Amount)
            .OrderByDescending(prize => prize.Value);

        // Amounts in rising order must equal amounts from most to least frequent. CountBy merges
        // equal amounts, so two slots that paid the same would make the lists differ in length.
        Assert.Equal(wheel.Prizes.Select(prize => prize.Amount).Order(), byFrequency.Select(prize => prize.Key));
    }

    [Fact]
    public void The_stand_shows_no_empty_yellow_shelf_before_a_spin_and_holds_the_prize_on_one_after()
    {
        using var game = TestGame.AtMenu();
        game.Tap("Wheel");
        Assert.Equal(0, YellowUnderTheWheel());

        game.Click("Free Spin");
        game.Run(4.5);

        Assert.Contains(Wheel.prizeText.Text, Wheel.moneyTexts.Select(amount => amount.Text));
        Assert.InRange(YellowUnderTheWheel(), 500, int.MaxValue);

        // The foot of the stand, in a picture 960 high, where the prize comes to stand.
        int YellowUnderTheWheel()
        {
            using var picture = game.Capture(960);
            var yellow = new SKColor(0xFF, 0xC9, 0x3C);
            var count = 0;
            for (var y = 700; y < 745; y++)
            {
                for (var x = 150; x < 390; x++)
                {
                    var pixel = picture.GetPixel(x, y);
                    // The three channel differences are added up, so shades near the yellow count
                    // too: (245, 190, 70) differs by 10 + 11 + 10 = 31 and is counted.
                    count += Math.Abs(pixel.Red - yellow.Red) + Math.Abs(pixel.Green - yellow.Green) + Math.Abs(pixel.Blue - yellow.Blue) < 60 ? 1 : 0;
                }
            }

            return count;
        }
    }

    [Fact]
    public void A_new_player_has_a_free_spin_and_the_next_one_comes_an_hour_later()
    {
        using var folder = new TempFolder();
        using (var game = TestGame.AtMenu(folder: folder, now: Noon))
        {
            Assert.True(HasDot);
            game.Tap("Wheel");
            game.Click("Free Spin");
            Assert.Contains("1:00:00", game.Texts);
            Assert.False(HasDot);

            // This click comes while the free spin is still turning. It must bring up no advert
            // and pay nothing extra, so the balance below is that of one spin.
            game.Click("Video spin");
            game.Run(6);
            Assert.Null(game.Local.Ads.Card);
            Assert.Equal(10, Wheel.moneyQueue.Count);
            Assert.Equal($"{Wheel.moneyEarned}", Menu.background!.txtMoney.Text);

            // The time of the last free spin is kept for comparison, because a spin paid for with
            // an advert must not push the next free one back.
            var (coins, lastFree) = (game.Record.coin, game.Record.timeLastFreeSpin);
            game.Click("Video spin");
            game.WatchAd();
            game.Run(4.1);
            Assert.Equal((coins + Wheel.moneyEarned, lastFree), (game.Record.coin, game.Record.timeLastFreeSpin));
        }

        // Ten seconds are left of the hour. The run of 15 s passes the end of it, and the button
        // and the dot must return while the wheel is open.
        using var later = TestGame.AtMenu(folder: folder, now: Noon.AddSeconds(3590));
        later.Tap("Wheel");
        Assert.Matches(@"^0:00:\d\d$", Wheel.remainTimeText.Text);
        Assert.Null(later.FindControl("Free Spin"));
        later.Run(15);
        Assert.True(HasDot);
        Assert.NotNull(later.FindControl("Free Spin"));
    }

    [Fact]
    public void A_spin_that_is_closed_half_way_pays_once_the_wheel_is_reopened()
    {
        using var game = TestGame.AtMenu();
        game.Tap("Wheel");
        game.Tap("Free Spin");
        game.Tap("Close wheel");
        game.Run(5);
        // Nothing is paid while the wheel is closed, even though five seconds would have finished
        // the spin.
        Assert.Equal(0, game.Record.coin);

        game.Tap("Wheel");
        game.Run(3);

        Assert.NotEqual(0, game.Record.coin);
        Assert.Equal(Wheel.moneyEarned, game.Record.coin);
    }

    [Fact]
    public void A_published_wheel_whose_weights_add_up_past_a_32_bit_number_opens_and_its_free_spin_pays()
    {
        // Rows 0 and 3 win their own slots, 50 and 150; the weights add up to twice the largest 32-bit number.
        using var folder = new TempFolder();
        using var server = new LoopbackServer();
        // The settings and tables have to be in place before AtMenu, since the game loads them on
        // its way to the menu.
        File.WriteAllText(folder["deployment.json"], $$"""{ "tablesUrl": "{{server.Url}}/" }""");
        server.Serve("wheel.ver.csv", "2");
        server.Serve("wheel.csv", $"Slot,Amount,Rate\nposition,coins,weight\n1,50,{int.MaxValue}\n2,500,0\n3,75,0\n"
            + $"4,150,{int.MaxValue}\n5,250,0\n6,100,0\n");
        using var game = TestGame.AtMenu(folder: folder, now: Noon, arrange: server.Watch);
        // Makes sure that the served table is the one in use; otherwise the spins below would
        // prove nothing.
        Assert.Equal(int.MaxValue, ConfigManager.instance.GetConfig<LuckyWheelDataCollection>()![0]!.Rate);

        game.Tap("Wheel");
        game.Click("Free Spin");
        game.Run(4.5);

        Assert.Equal(Wheel.moneyEarned, game.Record.coin);
        var won = new HashSet<long> { game.Record.coin };
        LevelManager.instance.enableNoAds = true;
        // With even odds, 21 spins miss one of the two prizes about once in a million runs (2 ×
        // 0.5 to the power of 21).
        for (var spin = 0; spin < 20; spin++)
        {
            var before = game.Record.coin;
            game.Click("Video spin");
            game.Run(4.5);
            won.Add(game.Record.coin - before);
        }

        Assert.Equal([50, 150], won.Order());
    }

    [Fact]
    public void A_wheel_without_prizes_keeps_the_free_spin()
    {
        // With no rows there is nothing to draw, so the press must neither start the wheel nor use
        // up the free spin.
        using var game = Open(() => SetTable<LuckyWheelDataCollection>());
        game.Tap("Wheel");

        game.Tap("Free Spin");

        Assert.False(Wheel.isSpinning);
        Assert.True(HasDot);
    }
}
