using System.Net;

namespace Qmr.SampleServer;

/// <summary>The sample's login and map servers, on loopback. They are stand-ins, which store nothing and enforce no rules of play.</summary>
public sealed class GameServers : IDisposable
{
    private readonly Tickets _tickets;
    private readonly Action<Exception> _onFault;
    private readonly MessageServer _login;
    private MessageServer? _map;

    /// <param name="redeem">Whether the account service admits an account with this ticket, as <see cref="AccountBook.Redeem"/>.</param>
    /// <param name="onFault">Hears why a client was dropped.</param>
    public GameServers(Func<string, string, bool> redeem, Action<Exception> onFault, TimeProvider? time = null)
    {
        (_tickets, _onFault) = (new(time ?? TimeProvider.System), onFault);
        StartMap();
        _login = new(new LoginServer(redeem, _tickets, () => Map.Port).ServeAsync, onFault);
    }

    public IPEndPoint Login => new(IPAddress.Loopback, _login.Port);

    /// <summary>Where the map server listens, or last did.</summary>
    public IPEndPoint Map { get; private set; } = new(IPAddress.Loopback, 0);

    /// <summary>On a new port each time, since another program may have taken the old one. The hand-over tells clients which.</summary>
    public void StartMap()
    {
        _map ??= new(new MapServer(_tickets).ServeAsync, _onFault);
        Map = new(IPAddress.Loopback, _map.Port);
    }

    /// <summary>Drops everyone on the map, and admits nobody until <see cref="StartMap"/>.</summary>
    public void StopMap()
    {
        Stop(_map);
        _map = null;
    }

    public void Dispose()
    {
        Stop(_login);
        StopMap();
    }

    private static void Stop(MessageServer? server) => server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
