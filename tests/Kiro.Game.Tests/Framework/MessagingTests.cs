/*
 * Exercises two ways of handing work to the frame loop: DoOnMainThread, which takes actions from
 * other threads, and MessageBus, which delivers messages to subscribers by number. Each test makes
 * its own world, queues work through static calls, and steps the world to have it carried out.
 */
namespace Kiro.Game.Tests;

public class MessagingTests
{
    [Fact]
    public void Actions_from_a_worker_run_once_and_in_order_even_past_one_that_throws()
    {
        using var world = new TestWorld { ExpectsExceptions = true };
        world.Add(new DoOnMainThread());
        var ran = new List<int>();
        // Queued before the worker starts, so the failure comes ahead of the numbered actions.
        DoOnMainThread.QueueOnMainThread(() => throw new InvalidOperationException());

        var worker = new Thread(() =>
        {
            foreach (var i in Enumerable.Range(0, 20_000))
            {
                DoOnMainThread.QueueOnMainThread(() => ran.Add(i));
            }
        });
        worker.Start();
        // Stepping while the worker still adds makes queueing and running overlap; the steps after
        // the loop pick up what came last.
        while (worker.IsAlive)
        {
            world.Step();
        }

        world.Step(2);
        Assert.Equal(Enumerable.Range(0, 20_000), ran);
    }

    [Fact]
    public void Slow_messages_are_spread_over_frames_but_an_urgent_one_goes_at_once()
    {
        using var world = new TestWorld();
        var delivered = 0;
        world.Add(new MessageBus()).Subscribe(1, _ =>
        {
            delivered++;
            // Each delivery costs 5 ms of the fake clock, so a frame stops after four, at 20 ms.
            // The urgent message is counted before any step.
            world.Host.Time.Advance(TimeSpan.FromMilliseconds(5));
        });

        for (var i = 0; i < 100; i++)
        {
            MessageBus.Annouce(new Message(1));
        }

        MessageBus.AnnouceHighPriorityMessage(new Message(1));
        Assert.Equal(1, delivered);
        world.Step();
        Assert.Equal(1 + 4, delivered);
    }

    [Fact]
    public void A_handler_that_leaves_or_throws_does_not_cost_the_next_its_message()
    {
        using var world = new TestWorld();
        var bus = world.Add(new MessageBus());
        var heard = new List<object?>();
        bus.Subscribe(1, LeaveAndThrow);
        bus.Subscribe(1, message => heard.Add(message.data));

        MessageBus.Annouce(new Message(1, "a"));
        MessageBus.Annouce(new Message(2, "nobody listens"));
        MessageBus.Annouce(new Message(1, "b"));
        world.Step();

        Assert.Equal(["a", "b"], heard);
        // The first handler unsubscribes before it throws, so "b" does not reach it and one error
        // is logged, not two.
        Assert.Single(world.LogLines, line => line.StartsWith("Error:"));

        void LeaveAndThrow(Message message)
        {
            bus.Unsubscribe(1, LeaveAndThrow);
            throw new InvalidOperationException();
        }
    }
}
