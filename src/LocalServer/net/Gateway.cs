using System.Net.Sockets;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// Accepts connections and hands their requests on. A peer can end only its own connection. A connection that has
/// not signed in holds its place only until a newcomer needs it: a crowd of idle sockets cannot keep players out. A
/// connection let go of cancels its deadline to sign in, which would otherwise hold it in memory until then.
/// </summary>
internal sealed class Gateway : IDisposable
{
    private const int MostConnections = 1000;
    private const int MostWaiting = 256;
    private const int RequestsPerTurn = 256;
    private static readonly TimeSpan TimeToSignIn = TimeSpan.FromSeconds(30);
    private static readonly RequestHub<object?> Nobody = new();

    private readonly Service _service;
    private readonly Socket _listener;
    private readonly List<Connection> _connections = [];
    private bool _hasBacklog;

    public Gateway(Service service, Socket listener)
    {
        (_service, _listener) = (service, listener);
        listener.Blocking = false;
    }

    public void Pump()
    {
        Accept();
        _hasBacklog = false;
        foreach (var connection in _connections)
        {
            var turn = RequestsPerTurn;
            while (turn > 0 && connection.IsOpen && connection.Frames.TryReceive(out var request))
            {
                Dispatch(connection, request.ReadData(request.Remaining).ToArray());
                turn--;
            }
            _hasBacklog |= turn == 0;
        }
        Sweep();
    }

    /// <summary>Adds the sockets to wait on. False when there is work that no socket would announce.</summary>
    public bool CanSleep(List<Socket> readable, List<Socket> writable)
    {
        readable.Add(_listener);
        foreach (var connection in _connections)
        {
            if (!connection.IsOpen)
                return false;
            readable.Add(connection.Socket);
            if (connection.Frames.HasUnsent)
                writable.Add(connection.Socket);
        }
        return !_hasBacklog;
    }

    public void Dispose() => _connections.ForEach(connection => connection.Close());

    private void Accept()
    {
        while (_listener.Poll(0, SelectMode.SelectRead))
        {
            try
            {
                Admit(new Connection(_listener.Accept()));
            }
            catch (SocketException error)
            {
                _service.Options.Log(Severity.Warning, $"A connection could not be accepted: {error.Message}");
                return;
            }
        }
    }

    private void Admit(Connection connection)
    {
        var (waiting, oldestWaiting) = CountWaiting();
        if (_connections.Count >= MostConnections || waiting >= MostWaiting)
        {
            if (oldestWaiting is null)
            {
                connection.CloseWith(ServerMessages.Error("server_full", "", Reconnect.WithToken));
                return;
            }
            oldestWaiting.CloseWith(ServerMessages.Error("server_full", "", Reconnect.WithToken));
            _connections.Remove(oldestWaiting);
            oldestWaiting.SignInDeadline?.Cancel();
        }
        _connections.Add(connection);
        connection.SignInDeadline = _service.Clock.After(
            TimeToSignIn,
            () =>
            {
                if (connection.Player is null)
                    connection.Close();
            }
        );
    }

    // Connections are kept in the order in which they came, so the first one waiting is the one that waited longest.
    private (int Count, Connection? Oldest) CountWaiting()
    {
        var (count, oldest) = (0, (Connection?)null);
        foreach (var connection in _connections)
        {
            if (connection.Player is not null || !connection.IsOpen)
                continue;
            count++;
            oldest ??= connection;
        }
        return (count, oldest);
    }

    private void Dispatch(Connection connection, byte[] request)
    {
        if (!IsWellFormed(request))
        {
            connection.Close();
            return;
        }
        try
        {
            if (connection.Player is { } player)
                _service.Requests.Dispatch(player, new PacketReader(request));
            else if (!_service.Visitors.Dispatch(connection, new PacketReader(request)))
                connection.Close();
        }
        catch (Exception fault)
        {
            _service.LogFault(fault);
            connection.CloseWith(ServerMessages.Error("server_fault", "", Reconnect.WithToken));
        }
    }

    // Decoded once for nobody, so that a short request is never mistaken for a fault of its handler, or the reverse.
    private static bool IsWellFormed(byte[] request)
    {
        try
        {
            Nobody.Dispatch(null, new PacketReader(request));
            return true;
        }
        catch (IndexOutOfRangeException)
        {
            return false;
        }
    }

    private void Sweep()
    {
        for (var i = _connections.Count - 1; i >= 0; i--)
        {
            var connection = _connections[i];
            if (connection.IsOpen)
                continue;
            _connections.RemoveAt(i);
            connection.SignInDeadline?.Cancel();
            if (connection.Player is not { } player || player.Connection != connection)
                continue;
            try
            {
                _service.Lobby.Disconnect(player);
            }
            catch (Exception fault)
            {
                _service.LogFault(fault);
            }
        }
    }
}
