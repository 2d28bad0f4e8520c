/*
 * Checks the connectivity probe and the connection text for analytics by running worlds forward
 * while the network is simulated or the ping targets are real loopback ports. A target earns
 * strikes only when it fails while another one answers, so an outage must not empty the target
 * list.
 */
namespace Kiro.Game.Tests;

public class ConnectivityTests
{
    // Nothing listens on these ports, so the connection is refused.
    private const string Down = "127.0.0.1:1";
    private const string AlsoDown = "127.0.0.1:2";

    [Fact]
    public void The_status_follows_the_network_and_is_announced_only_when_it_changes()
    {
        using var world = new TestWorld();
        var probe = new InternetConnectionHandler();
        var announced = new List<bool>();
        // Subscribed before the probe joins the world, so that the first status is caught as well.
        probe.sig_onConnectivityChanged += announced.Add;
        world.Add(probe);

        world.Run(25);
        Network.Simulated = Reachability.None;
        world.Run(20);
        Network.Simulated = null;
        world.Run(10);

        Assert.Equal([true, false, true], announced);
    }

    [Fact]
    public void The_connection_text_for_analytics_is_set_at_once_and_then_every_300_frames()
    {
        using var world = new ContentWorld();
        world.Step();
        Network.Simulated = Reachability.None;

        // One frame before the network went and 298 after it make 299, so the text is still the
        // old one; the next step is the 300th.
        world.Step(298);
        Assert.Equal("online", GameTrackingGlobalVariables.connection);
        world.Step();
        Assert.Equal("offline", GameTrackingGlobalVariables.connection);
    }

    [Fact]
    public void A_target_that_fails_alone_is_dropped_on_its_fourth_strike()
    {
        using var world = new TestWorld();
        using var server = new LoopbackServer();
        var up = $"127.0.0.1:{server.Port}";
        var probe = world.Add(new InternetConnectionHandler { m_pingTargets = [up, Down] });

        // It is pinged every other turn: at 0, 20, 40 and 60 s.
        world.Run(59);
        // The failures at 0, 20 and 40 s are three strikes, which the target survives.
        Assert.Equal([up, Down], probe.m_pingTargets);
        world.Run(5);

        Assert.Equal([up], probe.m_pingTargets);
        Assert.Contains("STRIKE! " + Down, world.LogLines);
        Assert.True(probe.CurrentAssumedInternetConnectionStatus);
    }

    [Fact]
    public void When_every_target_fails_none_is_blamed()
    {
        using var world = new TestWorld();
        var probe = world.Add(new InternetConnectionHandler { m_pingTargets = [Down, AlsoDown] });

        // Long enough for both targets to fail more than four times, so strikes counted during an
        // outage would have removed them.
        world.Run(100);

        Assert.Equal([Down, AlsoDown], probe.m_pingTargets);
        Assert.False(probe.CurrentAssumedInternetConnectionStatus);
    }
}
