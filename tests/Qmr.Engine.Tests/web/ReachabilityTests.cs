/*
 * Checks how Reachability.HasNetworkFor answers for an address when the static AskDevice delegate
 * is replaced by one that says no, says yes or throws.
 */
using System.Net.NetworkInformation;

namespace Qmr.Engine.Tests;

public sealed class ReachabilityTests : IDisposable
{
    private const string Remote = "https://patch.example/";

    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The device says no throughout, so only loopback hosts pass. "localhost.example" shows that
    /// the whole host name has to match, not just its beginning.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8081/patch/", true)]
    [InlineData("http://localhost/", true)]
    [InlineData("http://localhost.example/", false)]
    [InlineData("/patch/Official/", false)]
    [InlineData("", false)]
    public void Without_a_network_only_the_same_machine_is_reached(string address, bool isReached)
    {
        Reachability.AskDevice = () => false;

        Assert.False(Reachability.HasNetworkFor(Remote));
        Assert.Equal(isReached, Reachability.HasNetworkFor(address));
    }

    [Fact]
    public void A_network_that_comes_back_is_noticed()
    {
        Reachability.AskDevice = () => false;
        Assert.False(Reachability.HasNetworkFor(Remote));

        Reachability.AskDevice = () => true;

        // Stepping until the answer turns, instead of asserting at once, allows the earlier "no"
        // to linger for a while.
        _run.StepUntil(() => Reachability.HasNetworkFor(Remote));
    }

    [Fact]
    public void A_device_that_will_not_say_counts_as_connected()
    {
        Reachability.AskDevice = () => throw new NetworkInformationException();
        Assert.True(Reachability.HasNetworkFor(Remote));
    }
}
