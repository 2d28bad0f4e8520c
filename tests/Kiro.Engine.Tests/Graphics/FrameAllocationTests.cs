/*
 * Tests that a busy scene, once warm, steps and draws without allocating managed memory on the
 * calling thread. BuildBusyScene fills the world with animated sprites, colliders, particles,
 * tweened labels and a looping routine. The test runs a warm-up, clears the gate's counter, then
 * measures, and finally checks that triggers fired and pixels were drawn, so that an idle scene
 * cannot pass.
 */
using SkiaSharp;

namespace Kiro.Engine.Tests;

public class FrameAllocationTests
{
    [Fact]
    public void A_busy_frame_allocates_nothing_once_warm_drawing_included()
    {
        using var world = new TestWorld();
        using var renderer = new FrameRenderer(world.World, TimeSpan.FromMinutes(1));
        using var picture = new SKBitmap(270, 480);
        using var canvas = new SKCanvas(picture);
        var gate = BuildBusyScene(world);
        world.Feed.PointerDown(InputFeed.Mouse, Ui.Middle);

        long Allocated(int frames)
        {
            // The runtime's counter only grows and covers the current thread alone, so the
            // difference is what these frames allocated here.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                world.Step();
                renderer.Draw(canvas, SKRect.Create(picture.Width, picture.Height));
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The result is dropped: one-time costs such as compiling methods and filling caches
        // belong to these frames.
        Allocated(frames: 90);
        gate.Entries = 0;

        Assert.Equal(0, Allocated(frames: 60));
        // Each of the 300 notes crosses the gate about once a second, and 60 frames are one
        // second, so about 300 entries are due.
        Assert.InRange(gate.Entries, 200, 400);
        Assert.Contains(SKColors.Red, picture.Pixels);
    }

    private static Gate BuildBusyScene(TestWorld world)
    {
        var sprite = Ui.Square("white");
        // Height goes from 8 down to -7 and back in two seconds, passing the gate at 0 twice per
        // loop.
        var fall = new AnimationClip("fall", 2, static (owner, time) => owner.LocalPosition = owner.LocalPosition with
        {
            Y = (15 * Math.Abs(time - 1)) - 7,
        })
        { Loops = true };
        world.Add(new Camera());
        world.Add(new ParticleEmitter { Sprite = sprite, Rate = 100, Loops = true, StartSpeed = 9, Spin = 90 }).Play();
        for (var i = 0; i < 300; i++)
        {
            // Every third note has no green and is pure red, the colour the test looks for.
            var note = world.Add(new SpriteRenderer(sprite) { Color = new Color(1, i % 3 / 2f, 0), SortingOrder = i % 7 });
            note.Owner.At((i % 20) - 10, 0).Add<BoxCollider>();
            note.Owner.Add(new Animator(fall) { Speed = 1 + (i % 5 / 50f) });
        }

        var view = Ui.Scroller(contentHeight: 3000);
        view.Owner.Add(new Image(sprite with { Border = new Border(8) }) { Alpha = 0.1f });
        for (var i = 0; i < 30; i++)
        {
            var label = view.Content.Owner.Child("label").Place(Anchor.Top, 0, -30 * i, 300, 30);
            label.Add(new Label($"Row {i}", Ui.Lettering with { Size = 30, OutlineWidth = 2, ShadowDrop = 2 }));
            label.TweenScale(1.1f, 0.3f).Looped(Tween.Forever, backAndForth: true);
        }

        // The gate is 30 wide, so it spans the notes' columns from -10 to 9.
        return world.Add(new BoxCollider { Size = new Vector3(30, 1, 1) }).Owner.Add<Gate>();
    }

    private sealed class Gate : Component, ITriggerListener
    {
        public int Entries { get; set; }

        public void OnTriggerEnter(BoxCollider other) => Entries++;

        protected override void OnFirstFrame() => StartRoutine(Tick());

        private static Steps Tick()
        {
            while (true)
            {
                yield return Wait.Seconds(0.05);
                yield return Wait.EndOfFrame;
            }
        }
    }
}
