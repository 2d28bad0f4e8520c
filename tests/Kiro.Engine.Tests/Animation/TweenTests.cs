/*
 * Checks tweens, sequences and curves against values worked out by hand, mostly with frames of a
 * quarter of a second. Callbacks add to a shared list of calls, whose contents and order show what
 * completed and when. The tweens are not added to the world: stepping it is enough to move them.
 */
namespace Kiro.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestWorld world = new() { FrameSeconds = 0.25 };
    private readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_lands_exactly()
    {
        var target = new SceneObject("target");
        target.TweenLocalPosition(new Vector3(0.3f, 0, 0), 1).Delayed(0.5f).Eased(Ease.InQuad)
            .OnComplete(() => calls.Add("done"));
        world.Step();
        // The move falls within the half-second delay, so the tween starts from 100.3. Four frames
        // in, it is halfway, where InQuad gives a quarter: 100.3 - 100 * 0.25 = 75.3.
        target.At(100.3f, 0);

        world.Step(3);
        Assert.Equal(75.3, target.LocalPosition.X, 0.01);
        Assert.Empty(calls);

        world.Run(2);
        Assert.Equal(0.3f, target.LocalPosition.X);
        Assert.Equal(["done"], calls);
    }

    /// <summary>
    /// Two frames make one loop. When a loop starts over, the boundary frame shows the new start,
    /// 0, and only the last loop shows 10; run back and forth, it shows the turning point. Two
    /// loops end after four values, although six frames pass.
    /// </summary>
    [Theory]
    [InlineData(2, false, new[] { 5, 0, 5, 10 })]
    [InlineData(2, true, new[] { 5, 10, 5, 0 })]
    [InlineData(Tween.Forever, true, new[] { 5, 10, 5, 0, 5, 10 })]
    public void Loops_start_over_or_run_back(int loops, bool backAndForth, int[] expected)
    {
        List<int> seen = [];
        Tween.Between(0, 10, 0.5f, value => seen.Add((int)MathF.Round(value))).Eased(Ease.Linear).Looped(loops, backAndForth);

        world.Step(6);

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Killed_orphaned_or_frozen_tweens_never_complete_and_a_completed_one_does_so_once()
    {
        Tween Start(string name) => Tween.After(1, () => calls.Add(name));
        var doomed = new SceneObject("doomed");
        Start("killed").Kill();
        Start("orphaned").On(doomed);
        Start("completed").Complete();
        doomed.Destroy();
        world.Run(2);

        // A time scale of 0 holds back ordinary tweens, while one in real time still completes.
        Clock.TimeScale = 0;
        Start("frozen");
        Start("real time").InRealTime();
        world.Run(2);

        Assert.Equal(["completed", "real time"], calls);
    }

    /// <summary>
    /// The ten-second frame covers the whole three-second sequence, yet the first note must still
    /// see scale 2 and not 3.
    /// </summary>
    [Theory]
    [InlineData(0.25)]
    [InlineData(10)]
    public void A_sequence_keeps_its_order_even_within_one_long_frame(double frameSeconds)
    {
        world.FrameSeconds = frameSeconds;
        var target = new SceneObject("target");
        void Note() => calls.Add($"{target.LocalScale.X} {target.Opacity}");
        new Sequence()
            .Then(target.TweenScale(2, 1)).With(target.TweenOpacity(0, 0.5f)).ThenCall(Note)
            .ThenWait(1).Then(target.TweenScale(3, 1)).OnComplete(Note);

        world.Run(3);

        Assert.Equal(["2 0", "3 0"], calls);
    }

    [Fact]
    public void A_sequence_killed_by_one_of_its_steps_goes_no_further()
    {
        var sequence = new Sequence();
        // The single five-second frame would reach every step, so the kill has to take effect in
        // the middle of an update.
        sequence.ThenWait(1).ThenCall(sequence.Kill).ThenCall(() => calls.Add("step")).OnComplete(() => calls.Add("done"));

        world.Frame(5);

        Assert.Empty(calls);
    }

    [Fact]
    public void A_curve_joins_its_keys_and_holds_still_outside_them()
    {
        // Two keys at time 2 make a jump, and at 2 itself the later one counts. At 3 the curve is
        // halfway from 0 to 4.
        var curve = new Curve((1, 10), (2, 20), (2, 0), (4, 4));

        Assert.Equal([10, 15, 0, 2, 4], new[] { 0, 1.5f, 2, 3, 9 }.Select(curve.Evaluate));
    }
}
