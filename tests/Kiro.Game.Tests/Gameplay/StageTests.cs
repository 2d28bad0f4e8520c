/*
 * Plays short charts in a simulated game and checks what is on stage at chosen moments: camera,
 * characters, fever lights, vibrations and arrow skins. The pattern is to build a Chart, hand it
 * to TestGame.Playing, move play on with RunTo and read the singletons through Effects, View and
 * OnStage. Those singletons belong to the running game, so they are read while it is open and in
 * chart order. The last two tests need no chart and step a bare TestWorld that holds one
 * component.
 */
namespace Kiro.Game.Tests;

public sealed class StageTests
{
    private static NV_EffectController Effects => NV_EffectController.instance;

    /// <summary>
    /// The position is rounded to two decimals so that the tuples can be compared exactly, while
    /// the size is compared as it is.
    /// </summary>
    private static (float X, float Size) View =>
        (MathF.Round(Effects.environmentCamera.Owner.Position.X, 2), Effects.environmentCamera.OrthographicSize);

    /// <summary>
    /// Reads the stage back as names, so one tuple comparison covers background and cast. A
    /// character that is missing or no longer live gives null, which is how the tests tell that a
    /// switch has removed it.
    /// </summary>
    private static (string Stage, string? Player, string? Opponent, string? Middle) OnStage
    {
        get
        {
            var levels = LevelManager.instance;
            var stage = levels.currentBG.Sprite!.Name;
            return (stage, NameOf(levels._player), NameOf(levels._enemy), NameOf(levels._middleCharacter));

            static string? NameOf(NV_CharacterController? singer) => singer is { IsLive: true } ? singer.Owner.Name : null;
        }
    }

    [Fact]
    public void The_camera_follows_the_singers_and_comes_back_to_rest_even_after_a_stage_switch()
    {
        // The focuses overlap: the opponent's lasts from 1 to 3 and the player's from 2.5 to 5.5,
        // with the stage switch at 4 inside the second. The checks fall in the first focus alone
        // (2), after the switch (4.5) and one second after the last focus has ended (6.5).
        using var game = TestGame.Playing(new Chart()
            .FocusOnOpponent(at: 1, seconds: 2)
            .FocusOnPlayer(at: 2.5, seconds: 3)
            .Switch(at: 4, "p:BF-e:Odo-m:GF-bg:Week2")
            .EndAt(9));

        game.RunTo(2);
        Assert.Equal((-1.6f, 17), View);
        game.RunTo(4.5);
        Assert.Equal((1.6f, 17), View);
        game.RunTo(6.5);
        Assert.Equal((0, 18), View);
    }

    [Fact]
    public void Parameter_events_change_the_scene_and_a_restart_changes_it_back()
    {
        // The first switch empties the middle with m:null. The second names a background and no
        // singers, and the check at 2.1 expects the whole cast to be gone.
        var chart = new Chart().Switch(at: 1, "p:Bram-e:BF-m:null-bg:Week3").Switch(at: 2, "bg:Oasis").EndAt(9);
        // The record wears a skin other than the default, so the restart has to bring back the
        // player's own choice and not just the chart's usual singer.
        using var game = TestGame.Playing(chart, record: player => player.skinBF = (int)SkinChar.KiroAstro);
        Assert.Equal(("Tutorial", "KiroAstro", "Odo", "GF"), OnStage);

        game.RunTo(1.01);
        Assert.Equal(("Week3", "Bram", "BF", null), OnStage);

        // Both stand on the side they were not drawn for.
        var player = LevelManager.instance._player!;
        game.TapAt(1.5, TypeAnim.Left);
        // Both singers are mirrored, with an X scale of -1. A mirrored body has to play the
        // opposite animation to point the right way on screen, so the tap on Left is expected to
        // show the state "Right".
        Assert.Equal((-1, -1), (player.Owner.LocalScale.X, LevelManager.instance._enemy!.Owner.LocalScale.X));
        Assert.Equal(("Right", 108 / 120f), (player.m_Animator!.CurrentState, player.m_Animator.Speed));

        game.RunTo(2.1);
        Assert.Equal(("Oasis", null, null, null), OnStage);

        game.Press(Key.Escape);
        game.Click("Restart");
        game.WaitForPlay();
        Assert.Equal(("Tutorial", "KiroAstro", "Odo", "GF"), OnStage);
    }

    [Fact]
    public void A_fever_lights_the_notes_and_survives_the_fading_of_the_one_before()
    {
        // The first fever lasts from 1 to 2 and the second from 2.2 to 4.2. The check at 2.9 comes
        // 0.7 s into the second, so a late fade of the first that switched the lights off would
        // show there.
        var chart = new Chart().Fever(at: 1, seconds: 1).Fever(at: 2.2, seconds: 2).Tap(TypeAnim.Up, at: 3).EndAt(9);
        using var game = TestGame.Playing(chart);
        game.RunTo(0.9);
        // Single also proves that the note exists before the fever starts, so the effect has to
        // reach notes that are already falling.
        var note = Gameplay.instance.platform.ballList.Single();
        Assert.False(note.feverEffect.IsActive);

        game.RunTo(2.9);
        Assert.True(note.feverEffect.IsActive && Effects.feverMode.IsActive && Effects.ArrowLightnings[0].IsActive);

        game.PressAt(3, TypeAnim.Up);
        game.RunTo(3.3);
        Assert.Equal(1, Effects.gradientUpArrow[0].Alpha);

        game.RunTo(5.2);
        Assert.False(Effects.IsInFeverMode || Effects.feverMode.IsActive);
        Assert.Equal(0, Effects.gradientUpArrow[0].Alpha);
    }

    [Fact]
    public void A_pause_uses_up_neither_a_fever_nor_a_focus_and_a_restart_gets_them_whole()
    {
        // Fever and focus both last from 1 to 10. One second is used up before the restart, so a
        // remainder carried over would run out at 9, ahead of the check at 9.9.
        using var game = TestGame.Playing(new Chart().Fever(at: 1, seconds: 9).FocusOnPlayer(at: 1, seconds: 9).EndAt(15));
        game.RunTo(2);
        game.Press(Key.Escape);
        game.Click("Restart");
        game.WaitForPlay();
        game.RunTo(4);

        game.Press(Key.Escape);
        // Twenty seconds are longer than the whole nine of the effects, so a timer that kept
        // counting during the pause would have expired before Resume.
        game.Run(20);
        game.Click("Resume");

        game.RunTo(9.9);
        Assert.Equal((true, (1.6f, 17)), (Effects.IsInFeverMode, View));
        game.RunTo(11);
        Assert.Equal((false, (0, 18)), (Effects.IsInFeverMode, View));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_a_strong_note_vibrates_and_only_if_the_player_wants_it(bool vibrationOn, int vibrations)
    {
        // Three notes, one of them strong, give one vibration and two pops with the setting on.
        // With it off both counts are 0, so the setting has to silence the pops as well.
        var chart = new Chart().Strong(at: 1).Tap(TypeAnim.Left, at: 1).Tap(TypeAnim.Left, at: 1.5);
        using var game = TestGame.Playing(chart, record: player => player.vibrationOn = vibrationOn);

        game.PlayToResult();

        Assert.Equal((vibrations, 2 * vibrations), (Haptics.VibrationCount, Haptics.PopCount));
    }

    [Fact]
    public void The_chosen_arrow_skin_is_on_receptors_and_notes()
    {
        var chart = new Chart().Tap(TypeAnim.Left, at: 1);
        using var game = TestGame.Playing(chart, record: player => player.skinAR = (int)SkinChar.Arrow02);
        // The step lets the game run once, so that the note is in ballList when it is read below.
        game.Step();

        Assert.Equal(Sprite.Load("art/arrows/candy/note-left.svg"), Gameplay.instance.platform.ballList[0].spriteRenderer.Sprite);
        Assert.Equal(Sprite.Load("art/arrows/candy/on-up.svg"), NV_SkinArrowController.instance.sprtUpArrowOn.Sprite);
    }

    [Fact]
    public void Effect_pools_hand_out_their_objects_in_turn()
    {
        using var world = new TestWorld();
        // "Spark" has three objects to give, while "None" is registered without a quantity.
        var pools = world.Add(new PoolVFX
        {
            pools = [new() { template = new("Spark", _ => { }), quantity = 3 }, new() { template = new("None", _ => { }) }],
        });
        world.Step();

        // The fourth request comes back to index 0: the pool reuses its oldest object when it runs
        // out and does not make a fourth.
        Assert.Equal([0, 1, 2, 0], Enumerable.Range(0, 4).Select(_ => pools.GetObject("Spark")!.SiblingIndex));
        // The right side is evaluated when the left is null, so the assertion passes if both the
        // empty pool and the unknown name give null.
        Assert.Null(pools.GetObject("None") ?? pools.GetObject("Unknown"));
    }

    [Fact]
    public void Ears_twitch_upright_and_back_again_and_again()
    {
        using var world = new TestWorld();
        var ear = new SceneObject("Ear") { LocalAngles = new Vector3(0, 0, 30) };
        world.Add(new RandomFlirt { left = ear, right = new SceneObject("Other ear") });

        for (var twitch = 0; twitch < 3; twitch++)
        {
            // The ear starts at 30 degrees and counts as upright below 3. It must then return to
            // exactly 30, so an error that built up from twitch to twitch would be caught within
            // the three rounds.
            world.RunUntil(() => ear.LocalAngles.Z < 3, limitSeconds: 4.2);
            world.RunUntil(() => ear.LocalAngles.Z == 30, limitSeconds: 0.2);
        }
    }
}
