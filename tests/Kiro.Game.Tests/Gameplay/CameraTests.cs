/*
 * Places cameras in small scenes, moves time on and compares where they stand or which part of the
 * screen they fill. It covers the opponent and follow cameras, the split view, the shake and the
 * choice between two poses. Each test owns its world and disposes of it on leaving. The follow
 * camera alone runs in the whole game, opened at the menu, because it takes its player from
 * Gameplay.instance.
 */
namespace Kiro.Game.Tests;

public sealed class CameraTests
{
    [Fact]
    public void The_opponent_camera_eases_to_the_height_that_matches_the_players_and_catches_up_after_a_stall()
    {
        using var world = new TestWorld();
        var main = world.Add(new Camera());
        main.Owner.At(0, 10, -10);
        var follower = world.Add(new OpponentCamera
        {
            mainCharacterBody = new SceneObject("Player").At(-3, 2),
            opponentCharacterBody = new SceneObject("Opponent").At(3, 5),
            mainCamera = main,
        });
        follower.Owner.At(7, 1, -10);

        // The opponent stands 3 higher than the player, so the camera belongs at 10 + 3.
        world.Frame(0.25);
        // Of the 12 units from 1 up to 13, a quarter of a second covers a quarter: 1 + 3 = 4. Side
        // and depth stay as they were.
        Assert.Equal(new Vector3(7, 4, -10), follower.Owner.Position);
        world.Frame(2);
        // A two-second frame lands exactly on the target. Without a limit on the fraction it would
        // overshoot to 4 + 9 × 2 = 22.
        Assert.Equal(new Vector3(7, 13, -10), follower.Owner.Position);
    }

    [Fact]
    public void The_follow_camera_keeps_its_height_and_depth_from_the_player_but_its_own_side()
    {
        using var game = TestGame.AtMenu();
        var player = Gameplay.instance.player;
        // The player must be placed before the first step, since the offset is taken from where
        // the two stand then: 8 - 2 + 1 (deltaPos) = 7 up and -7 - 3 = -10 in depth.
        player.Owner.Position = new Vector3(1, 2, 3);
        var camera = new SceneObject("Follow camera").At(5, 8, -7).Add(new CamFollow
        {
            player = player,
            deltaPos = new Vector3(0, 1, 0),
        });
        game.Step();

        player.Owner.Position = new Vector3(-4, 6, 0);
        game.Step();

        // Height and depth follow the player by that offset, while x stays at the camera's own 5.
        Assert.Equal(new Vector3(5, 6 + 7, 0 - 10), camera.Owner.Position);
    }

    [Fact]
    public void The_split_view_waits_a_real_second_then_slides_over_to_the_player_and_back()
    {
        using var world = new TestWorld();
        var (halfLeft, halfRight) = (new Rect(0, 0, 0.5f, 1), new Rect(0.5f, 0, 0.5f, 1));
        var player = world.Add(new Camera { Viewport = halfLeft });
        var opponent = world.Add(new Camera { Viewport = halfRight });
        var split = world.Add(new CamerasController { mainCharacterCamera = player, opponentCharacterCamera = opponent });
        // Half speed tells real time from game time: a wait counted in game time would last two
        // seconds here.
        Clock.TimeScale = 0.5f;

        split.ShowFullMainChar();
        world.Run(0.95);
        Assert.Equal((halfLeft, halfRight), (player.Viewport, opponent.Viewport));
        world.Run(0.5);
        // Strictly between a half and the full width, so the slide is under way, neither waiting
        // nor finished.
        Assert.InRange(player.Viewport.Width, 0.51f, 0.99f);
        // The opponent's left edge stays on the player's right edge, so no gap or overlap shows
        // during the slide.
        Assert.Equal(player.Viewport.Width, opponent.Viewport.X);

        // The slide itself takes 2 s of game time, which runs at half speed.
        world.Run(3.6);
        // 5.05 s have passed, just over the 1 s wait and the 4 real seconds of sliding. The
        // opponent's view keeps its width and is pushed off the right side.
        Assert.Equal((new Rect(0, 0, 1, 1), halfRight with { X = 1 }), (player.Viewport, opponent.Viewport));

        split.ShowAllChar();
        world.Run(5.1);
        Assert.Equal((halfLeft, halfRight), (player.Viewport, opponent.Viewport));
    }

    [Fact]
    public void A_shake_spares_the_opening_move_and_starts_over_when_shaken_again()
    {
        using var world = new TestWorld();
        var camera = world.Add(new Camera()).Owner;
        // The opening writes its time to y and the shake writes its time to x, so the position
        // tells which clip is playing and how far it has got.
        var moves = camera.Add(new ClipPlayer(
            new AnimationClip(CameraShakeControl.OpeningClip, 2, (target, time) => target.LocalPosition = new(0, time, 0)),
            new AnimationClip(CameraShakeControl.ShakeClip, 0.5f, (target, time) => target.LocalPosition = new(time, 0, 0))));
        camera.Add(new CameraShakeControl { anim = moves });

        moves.Play(CameraShakeControl.OpeningClip);
        world.Run(1);
        CameraShakeControl.instance.Shake_1();
        world.Run(0.5);
        // The shake was asked for at 1 s, inside the two-second opening, and is dropped: x stays 0
        // and y goes on to 1.5.
        Assert.Equal(0, camera.LocalPosition.X);
        Assert.Equal(1.5f, camera.LocalPosition.Y, 0.02f);

        // Takes the opening to 2.1 s, past its end, so the next shake is accepted.
        world.Run(0.6);
        CameraShakeControl.instance.Shake_1();
        world.Run(0.3);
        CameraShakeControl.instance.Shake_1();
        world.Run(0.1);
        Assert.True(moves.IsPlaying(CameraShakeControl.ShakeClip));
        // 0.4 s after the first of these shakes, x is only 0.1, so the second call started the
        // clip again.
        Assert.Equal(0.1f, camera.LocalPosition.X, 0.02f);
    }

    [Fact]
    public void The_camera_takes_its_second_pose_unless_told_to_take_the_first()
    {
        using var world = new TestWorld();
        var first = new SceneObject("Near") { LocalPosition = new(0, 1, -10), LocalAngles = new(10, 0, 0) };
        var second = new SceneObject("Far") { LocalPosition = new(2, 3, -12), LocalAngles = new(0, 20, 0) };
        var camera = world.Add(new Camera()).Owner;
        var poses = camera.Add(new AbTestCamPosition { CamPos1 = first, CamPos2 = second });

        world.Step();
        Assert.Equal((second.LocalPosition, second.LocalAngles), (camera.LocalPosition, camera.LocalAngles));

        // Takes effect within the call; no step is needed before the check.
        poses.SetPos1();
        Assert.Equal((first.LocalPosition, first.LocalAngles), (camera.LocalPosition, camera.LocalAngles));
    }
}
