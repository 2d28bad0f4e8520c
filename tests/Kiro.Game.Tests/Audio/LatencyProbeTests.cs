namespace Kiro.Game.Tests;

public sealed class LatencyProbeTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.2, 0)]
    [InlineData(0.2, 58.9)]
    public void The_probe_finds_the_delay_of_the_output_without_being_heard(double deviceDelay, double startAt)
    {
        world.Host.Speaker.Delay = deviceDelay;
        world.Frame(startAt);
        var tape = new Tape(world);

        Scene.Build(SoundBuilder.Build);
        world.RunUntil(() => AutoDetectLatency.detectCompleted, limitSeconds: 3.2);

        Assert.Equal(Sound.Lead + deviceDelay, AutoDetectLatency.timeLatency, 0.0001);
        Assert.Contains(world.LogLines, line => line.StartsWith("Delay 8: "));
        Assert.Contains(world.LogLines, line => line.StartsWith("Latency: "));
        Assert.All(tape.Samples, sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_card_or_a_minimised_window_during_a_pass_is_not_taken_for_latency()
    {
        Scene.Build(SoundBuilder.Build);
        var probe = AutoDetectLatency.instance.Owner.Get<SoundSource>()!;

        world.RunUntil(() => probe.IsPlaying);
        world.World.Cover(new SceneObject("Card"));
        world.Run(3);
        world.World.Uncover();
        world.RunUntil(() => !probe.IsPlaying);
        world.RunUntil(() => probe.IsPlaying);
        world.World.SetMinimised(true);
        world.Frame(100);
        world.World.SetMinimised(false);
        world.RunUntil(() => AutoDetectLatency.detectCompleted);

        Assert.Equal(Sound.Lead, AutoDetectLatency.timeLatency, 0.0001);
    }

    [Fact]
    public void A_pass_that_starts_in_a_stalled_frame_is_left_out()
    {
        Scene.Build(SoundBuilder.Build);
        world.Run(0.9);

        world.Add(new Stall(world.Host));
        world.Frame(0.2);
        world.RunUntil(() => AutoDetectLatency.detectCompleted);

        Assert.Equal(Sound.Lead, AutoDetectLatency.timeLatency, 0.0001);
        Assert.StartsWith("Delay 7: ", world.LogLines.Last(line => line.StartsWith("Delay")));
    }

    private sealed class Stall(HeadlessHost host) : Component
    {
        protected override void OnFirstFrame() => host.Pass(0.1);
    }
}
