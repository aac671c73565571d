using System.Net.NetworkInformation;

namespace Qmr.Engine;

/// <summary>Whether the device has a network. Cheap enough to ask on every frame.</summary>
public static class Reachability
{
    private const int MillisecondsBetweenLooks = 1000;

    private static string? s_address;
    private static bool s_isOnThisMachine;
    private static long s_nextLook;
    private static bool s_hasNetwork;

    internal static Func<bool> AskDevice { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>An address on loopback needs no network, so a game that is served from the same machine runs offline.</summary>
    public static bool HasNetworkFor(string address)
    {
        if (address != s_address)
            (s_address, s_isOnThisMachine, s_nextLook) = (address, IsOnThisMachine(address), 0);
        // The address is read once: a look that parsed it again would allocate in the frame that asks.
        if (Environment.TickCount64 >= s_nextLook)
        {
            s_nextLook = Environment.TickCount64 + MillisecondsBetweenLooks;
            s_hasNetwork = s_isOnThisMachine || IsAnyInterfaceUp();
        }
        return s_hasNetwork;
    }

    // An address without a host parses as a file's, which would count as loopback.
    private static bool IsOnThisMachine(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri is { IsFile: false, IsLoopback: true };

    private static bool IsAnyInterfaceUp()
    {
        try
        {
            return AskDevice();
        }
        catch (NetworkInformationException)
        {
            // Where the system will not say, the request itself finds out.
            return true;
        }
    }
}
