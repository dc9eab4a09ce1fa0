/*
 * Speaks the game's protocol over a loopback socket and reads it whenever the driver raises
 * Pumping, so replies arrive while the driver runs or waits. Read notes the name of a packet in
 * heard and then dispatches it to Receiver, whose handlers fill Id, Password and Token. SignUp
 * chains three connections: one makes the account, one trades its id and password for a token, and
 * one enters the lobby with that token. The caller owns the returned peer and must dispose it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;

namespace Cardvale.Client.Tests;

/// <summary>A second player beside the driven one: a bare client that speaks the protocol to the same local server.</summary>
sealed class LobbyPeer : IDisposable
{
    readonly Driver driver;

    [SuppressMessage("Usage", "CA2213", Justification = "The frames own the socket and dispose it.")]
    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    readonly FramedSocket frames;
    static readonly Dictionary<uint, string> names = ProtocolSchema.Messages.ToDictionary(
        shape => shape.Id,
        shape => shape.Name
    );

    /// <summary>
    /// Not cleared during the peer's life, so Heard tells whether a message has ever come, not
    /// whether it came lately.
    /// </summary>
    readonly List<string> heard = [];

    public LobbyPeer(Driver driver)
    {
        this.driver = driver;
        socket.Connect(IPAddress.Loopback, driver.Server.Port);
        frames = new(socket);
        driver.Pumping += Read;
        Receiver.OnNewUserData += (id, password) => (Id, Password) = (id, password);
        Receiver.OnForwardToFrontend += (_, _, token) => Token = token;
    }

    public DelegateReceiver Receiver { get; } = new();
    public uint Id { get; private set; }
    public string Password { get; private set; } = "";
    public AccessToken? Token { get; private set; }

    /// <summary>Becomes a new guest and signs in on a second connection, as the game does.</summary>
    public static LobbyPeer SignUp(Driver driver)
    {
        using var first = new LobbyPeer(driver);
        first.Send(ApiTranslator.CreateNewUserCampaign(2, ""));
        driver.WaitFor(() => first.Id != 0);
        var peer = new LobbyPeer(driver);
        peer.Send(ApiTranslator.CreateLoginGuest(2, 0, first.Id, first.Password, "test", "peer"));
        driver.WaitFor(() => peer.Token is not null);
        // The id is copied by hand because the new-user message went to the first connection.
        var player = new LobbyPeer(driver) { Id = first.Id };
        player.Send(ApiTranslator.CreateLoginWithToken(2, peer.Token!));
        peer.Dispose();
        driver.WaitFor(() => player.Heard("SceneLobby"));
        return player;
    }

    public bool Heard(string message) => heard.Contains(message);

    public void Send(PacketWriter request) => frames.Send(request);

    public void Dispose()
    {
        // Unhooked before the socket goes, so that a later pump does not read from a disposed
        // connection.
        driver.Pumping -= Read;
        frames.Dispose();
    }

    void Read()
    {
        while (frames.IsOpen && frames.TryReceive(out var reader))
        {
            // Copied to an array so that two readers can start at its first byte: one takes the
            // two-byte id for the name, the other dispatches the whole body.
            var body = reader.ReadData(reader.Remaining).ToArray();
            // An id that the schema lacks is noted as an empty name and does not throw.
            heard.Add(names.GetValueOrDefault(new PacketReader(body).ReadUint16(), ""));
            ApiTranslator.DispatchPacket(Receiver, new PacketReader(body));
        }
    }
}
