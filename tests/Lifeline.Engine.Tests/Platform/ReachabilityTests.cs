/*
 * Checks the online answer in two parts: a static override that wins while it is set, and the rule
 * that picks usable network interfaces. The rule is tested on plain status and type pairs, so
 * results do not depend on the machine's own network. Resets around each test stop an override
 * leaking into the next one.
 */
using System.Net.NetworkInformation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;

namespace Lifeline.Engine.Tests.Platform;

[Collection("Platform")]
public sealed class ReachabilityTests : IDisposable
{
    public ReachabilityTests() => ProcessState.ResetAll();

    public void Dispose() => ProcessState.ResetAll();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_override_decides_the_answer_until_a_reset_clears_it(bool online)
    {
        Reachability.Override = online;
        Assert.Equal(online, Reachability.IsOnline);

        ProcessState.ResetAll();
        // Only the override is checked here, because IsOnline would now depend on the real
        // network.
        Assert.Null(Reachability.Override);
    }

    [Theory]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Ethernet, true)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Wireless80211, true)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Loopback, false)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Tunnel, false)]
    [InlineData(OperationalStatus.Down, NetworkInterfaceType.Ethernet, false)]
    [InlineData(OperationalStatus.Dormant, NetworkInterfaceType.Wireless80211, false)]
    public void Only_an_interface_that_is_up_and_neither_loopback_nor_a_tunnel_counts(
        OperationalStatus status, NetworkInterfaceType type, bool usable)
    {
        // The leading loopback pair is up but never usable, so a true result must come from the
        // second pair, and the search must go on past the first.
        Assert.Equal(usable, Reachability.AnyUsable([(OperationalStatus.Up, NetworkInterfaceType.Loopback), (status, type)]));
    }
}
