using System.Net;
using System.Net.Sockets;

namespace Cardvale.Client.Tests;

/// <summary>
/// Another player's client at the level of the protocol, on its own socket to the local server: it signs up as a
/// guest, goes to a room, and, when seated, draws from the stock and discards the card it drew.
/// </summary>
sealed class ProtocolPeer : IDisposable
{
    readonly Driver driver;
    FramedSocket? frames;
    AccessToken? token;
    int seat = -1;

    public ProtocolPeer(Driver driver)
    {
        this.driver = driver;
        driver.Pumping += Poll;
        // Each stage of the login is a connection of its own.
        Receiver.OnNewUserData += (id, password) =>
        {
            Connect();
            Send(ApiTranslator.CreateLoginGuest(2, 0, id, password, "peer", "peer"));
        };
        Receiver.OnForwardToFrontend += (_, _, granted) =>
        {
            token = granted;
            Connect();
            Send(ApiTranslator.CreateLoginWithToken(2, granted));
        };
        Receiver.OnSceneLobby += (_, _) => SignedIn = true;
        Receiver.OnSceneRoom += (_, _) => InRoom = true;
        Receiver.OnRoomPlayerSit += (player, user, _) =>
        {
            if (token is { } mine && user == mine.user_id)
                seat = (int)player;
        };
        Receiver.OnRoundPlayerBegin += (player, _, _) =>
        {
            if (Plays && player == seat)
                Send(ApiTranslator.CreateCommandDrawFromStock());
        };
        Receiver.OnCommandDrawFromStockPrivate += card => Send(ApiTranslator.CreateCommandDiscard(card));
        Receiver.OnCommandDiscard += (_, _) => Discards++;
        Receiver.OnRoundPublicData += (_, _, _, _, _, _) => TablesSeen++;
    }

    public DelegateReceiver Receiver { get; } = new();
    public bool SignedIn { get; private set; }
    public bool InRoom { get; private set; }
    public bool Plays { get; set; }
    public int Discards { get; private set; }
    public int TablesSeen { get; private set; }
    public int Seat => seat;

    public void SignUp(int port)
    {
        this.port = port;
        Connect();
        Send(ApiTranslator.CreateNewUserCampaign(2, ""));
        driver.WaitFor(() => SignedIn, 30, "the peer's sign-in");
        Send(ApiTranslator.CreateGetStartChip());
    }

    int port;

    public void Send(PacketWriter request) => frames?.Send(request);

    public void Dispose()
    {
        driver.Pumping -= Poll;
        frames?.Dispose();
    }

    void Connect()
    {
        frames?.Dispose();
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(IPAddress.Loopback, port);
        frames = new FramedSocket(socket);
    }

    void Poll()
    {
        while (frames is { IsOpen: true } open && open.TryReceive(out var reader))
            ApiTranslator.DispatchPacket(Receiver, reader);
    }
}
