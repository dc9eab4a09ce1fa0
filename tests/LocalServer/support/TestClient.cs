using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests;

/// <summary>Speaks the protocol over a real socket. What it hears goes to the inbox and to the receiver.</summary>
[SuppressMessage("Design", "CA1001", Justification = "The test server cuts every client it made when it is disposed.")]
public sealed class TestClient(TestServer server)
{
    private Socket? _socket;
    private FramedSocket? _frames;

    /// <summary>Its handlers may answer with <see cref="Send"/>.</summary>
    public DelegateReceiver Receiver { get; } = new();
    public List<Message> Inbox { get; } = [];
    public bool IsConnected => _frames is { IsOpen: true };

    /// <summary>False plays a client that has stopped reading.</summary>
    public bool Reads { get; set; } = true;
    public uint Id { get; set; }
    public string Password { get; set; } = "";
    public AccessToken Token { get; set; } = new();

    /// <summary>The server's side of this player.</summary>
    public Player Player => server.Service.Players.Find(Id)!;

    /// <summary>Drops the connection, if there is one, and opens a new one.</summary>
    public void Connect()
    {
        Cut();
        _socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _socket.Connect(IPAddress.Loopback, server.Service.Port);
        _frames = new FramedSocket(_socket);
    }

    public void Cut() => _frames?.Dispose();

    /// <summary>Becomes a new guest and signs in.</summary>
    public void SignUp()
    {
        var account = Request(ApiTranslator.CreateNewUserCampaign(2, "")).Single();
        (Id, Password) = ((uint)account.Number("user_id"), account.Text("password"));
        SignIn();
    }

    /// <summary>Both stages of a login, by default this guest's; returns what the second was answered with.</summary>
    public List<Message> SignIn(PacketWriter? login = null)
    {
        Connect();
        var forward = Request(login ?? ApiTranslator.CreateLoginGuest(2, 0, Id, Password, "test", "device")).Single();
        Assert.Equal("ForwardToFrontend", forward.Name);
        var fields = forward.Reader();
        Assert.Equal(("127.0.0.1", (uint)server.Service.Port), (fields.ReadString(), fields.ReadUint16()));
        Token = ApiTranslator.ReadAccessToken(fields);
        Id = Token.user_id;
        return Rejoin();
    }

    /// <summary>Signs in on a new connection with the kept token, and returns the answers.</summary>
    public List<Message> Rejoin()
    {
        Connect();
        return Request(ApiTranslator.CreateLoginWithToken(2, Token));
    }

    public void Send(PacketWriter request) => _frames!.Send(request);

    public void SendRaw(byte[] bytes) => _socket!.Send(bytes, SocketFlags.None, out _);

    /// <summary>Sends, lets the server work, and returns what came meanwhile. No time passes.</summary>
    public List<Message> Request(PacketWriter request)
    {
        var before = Inbox.Count;
        Send(request);
        server.Pump();
        return Inbox[before..];
    }

    /// <summary>Lets time pass until such a message is in the inbox, and takes it out with all before it.</summary>
    public Message Expect(string name, double seconds = 600)
    {
        server.Until(() => Inbox.Exists(message => message.Name == name), seconds);
        var index = Inbox.FindIndex(message => message.Name == name);
        var found = Inbox[index];
        Inbox.RemoveRange(0, index + 1);
        return found;
    }

    internal bool Receive()
    {
        var heard = false;
        while (Reads && IsConnected && _frames!.TryReceive(out var reader))
        {
            var body = reader.ReadData(reader.Remaining).ToArray();
            Inbox.Add(new Message(body));
            ApiTranslator.DispatchPacket(Receiver, new PacketReader(body));
            heard = true;
        }
        return heard;
    }
}
