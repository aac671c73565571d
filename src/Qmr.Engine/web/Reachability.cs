using System.Net.NetworkInformation;

namespace Qmr.Engine;

/// <summary>Whether the device has a network. Cheap enough to ask on every frame.</summary>
public static class Reachability
{
    private const int MillisecondsBetweenLooks = 1000;

    private static string? s_address;
    private static long s_nextLook;
    private static bool s_hasNetwork;

    /// <summary>An answer that takes the place of the device's, to play without a network.</summary>
    public static bool? Forced { get; set; }

    /// <summary>An address on loopback needs no network, so a game that is served from the same machine runs offline.</summary>
    public static bool HasNetworkFor(string address)
    {
        if (Forced is { } forced)
            return forced;
        if (address != s_address || Environment.TickCount64 >= s_nextLook)
        {
            s_address = address;
            s_nextLook = Environment.TickCount64 + MillisecondsBetweenLooks;
            s_hasNetwork = (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsLoopback) || IsAnyInterfaceUp();
        }
        return s_hasNetwork;
    }

    private static bool IsAnyInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // Where the system will not say, the request itself finds out.
            return true;
        }
    }
}
