/*
 * Checks state changes, clip playback and particle emission on a clock that moves a quarter of a
 * second a frame. The clips write the clip time into the object's position, so a coordinate tells
 * directly how far a clip has run. An emitter is judged by its particle count instead.
 */
namespace Kiro.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestWorld world = new() { FrameSeconds = 0.25 };

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_trigger_plays_a_state_at_the_animators_speed_and_it_leads_back_to_the_default()
    {
        var ended = 0;
        var animator = world.Add(new Animator(
            new AnimationClip("Idle", 1, (owner, time) => owner.At(time, 0)) { Loops = true },
            new AnimationClip("Jump", 1, (owner, time) => owner.At(0, time)) { Next = "Idle", Ended = () => ended++ }));
        // 1.25 s into a looping clip of one second leaves 0.25.
        world.Run(1.25);
        Assert.Equal(0.25, animator.Owner.Position.X, 0.001);

        animator.When("hit", "Jump").Speed = 2;
        animator.SetTrigger("hit");
        // One frame of 0.25 s at double speed puts the jump at 0.5.
        world.Step();
        Assert.Equal(0.5, animator.Owner.Position.Y, 0.001);

        world.Run(2);
        Assert.Equal(("Idle", 1), (animator.CurrentState, ended));

        animator.Play("Jump");
        // Switching the object off and on drops the jump and returns to the default state; the
        // unknown state is then only logged.
        animator.Owner.SetActive(false);
        animator.Owner.SetActive(true);
        animator.Play("Fly");
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Contains(world.LogLines, line => line.Contains("no state Fly"));
    }

    [Fact]
    public void An_interrupted_clip_leaves_its_object_in_the_last_pose()
    {
        var player = world.Add(new ClipPlayer(new AnimationClip("slide", 2, (owner, time) => owner.At(time, 0))));
        player.Play("slide");
        world.Step();
        Assert.True(player.IsPlaying("slide"));

        player.Owner.SetActive(false);

        Assert.Equal((2f, false), (player.Owner.Position.X, player.IsPlaying("slide")));
    }

    [Fact]
    public void An_emitter_throws_its_burst_and_its_rate_and_then_dies_down()
    {
        var emitter = world.Add(
            new ParticleEmitter { Sprite = Ui.Square("white"), Burst = 5, Rate = 8, Duration = 1, Lifetime = 3 });
        emitter.Play();

        // The burst of 5 and 8 a second for one second make about 13, none of them yet past its
        // three seconds. By 5 s all have expired.
        world.Run(2);
        Assert.InRange(emitter.ParticleCount, 12, 15);

        world.Run(3);
        Assert.False(emitter.IsPlaying);
    }
}
