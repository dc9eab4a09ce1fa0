namespace Cardvale.Client;

/// <summary>The game's handle on one connection. It is connected once and not reused.</summary>
public sealed class GameConnector : IConnector, PacketClientListener
{
    readonly PacketClient _Client;
    bool _Connected;
    DelegateReceiver? _Receiver;
    double _LastRecvTime;
    Action<GameConnector>? OnEstablish;
    Action<bool, GameConnector>? OnLost;
    Action<GameConnector>? OnError;

    /// <param name="on_lost">Its first argument is true when <see cref="Logout"/> caused the loss.</param>
    public GameConnector(
        PacketClient client,
        DelegateReceiver receiver,
        Action<GameConnector>? on_established,
        Action<bool, GameConnector>? on_lost,
        Action<GameConnector>? on_error
    )
    {
        (_Client, _Receiver, OnEstablish, OnLost, OnError) = (client, receiver, on_established, on_lost, on_error);
        client.SetListener(this);
    }

    public bool Connected() => _Connected;

    public PacketClient GetClient() => _Client;

    /// <summary>On the clock of <see cref="Time.RealNow"/>.</summary>
    public double GetLastRecvTime() => _LastRecvTime;

    public void ResetLastRecvTime() => _LastRecvTime = Time.RealNow;

    public void Connect() => _Client.Connect();

    public void Send(PacketWriter packet) => _Client.Send(packet);

    public void Logout()
    {
        _Connected = false;
        _Client.Close();
    }

    /// <summary>From now on nothing of this connection reaches anybody, so it is closed too, even while connecting.</summary>
    public void Cleanup()
    {
        (_Receiver, OnEstablish, OnLost, OnError) = (null, null, null, null);
        Logout();
    }

    void PacketClientListener.OnConnectionEstablished()
    {
        ResetLastRecvTime();
        _Connected = true;
        OnEstablish?.Invoke(this);
    }

    void PacketClientListener.OnConnectionError()
    {
        _Connected = false;
        OnError?.Invoke(this);
    }

    void PacketClientListener.OnConnectionLost()
    {
        var user_logout = !_Connected;
        _Connected = false;
        OnLost?.Invoke(user_logout, this);
    }

    void PacketClientListener.OnPacketReceived(PacketReader reader)
    {
        if (_Receiver is null)
            return;
        ResetLastRecvTime();
        try
        {
            ApiTranslator.DispatchPacket(_Receiver, reader);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
