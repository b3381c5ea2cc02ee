using System.Net.NetworkInformation;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Platform;

/// <summary>Whether the machine has a network connection, as the operating system sees it.</summary>
public static class Reachability
{
    static Reachability() => ProcessState.Register(() => Override = null);

    /// <summary>When set, the answer of <see cref="IsOnline"/> regardless of the system (tests, desktop options).</summary>
    public static bool? Override { get; set; }

    /// <summary>True when some network interface other than loopback or a tunnel is up.</summary>
    public static bool IsOnline => Override ?? AskSystem();

    /// <summary>True when any of the given interfaces is up and is neither loopback nor a tunnel.</summary>
    internal static bool AnyUsable(IEnumerable<(OperationalStatus Status, NetworkInterfaceType Type)> interfaces) =>
        interfaces.Any(i => i.Status == OperationalStatus.Up
                            && i.Type is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel));

    private static bool AskSystem()
    {
        try
        {
            return AnyUsable(NetworkInterface.GetAllNetworkInterfaces()
                .Select(n => (n.OperationalStatus, n.NetworkInterfaceType)));
        }
        catch (Exception)
        {
            // Some sandboxes hide the interface list; the coarser system flag may still be answered there.
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (Exception) { return false; }
        }
    }
}
