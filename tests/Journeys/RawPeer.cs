using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// A peer that speaks the wire by hand over a bare socket, as any other program on the machine could: it frames and
/// reads bytes itself and shares no code with the game.
/// </summary>
sealed class RawPeer : IDisposable
{
    public const byte Version = 2;

    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    readonly List<byte> received = [];

    public RawPeer(int port)
    {
        socket.Connect(new IPEndPoint(IPAddress.Loopback, port));
        socket.NoDelay = true;
    }

    /// <summary>Every message heard so far, oldest first.</summary>
    public List<(ushort Id, byte[] Body)> Heard { get; } = [];

    public bool IsClosed { get; private set; }

    /// <summary>The account, and the token that signs it in, once <see cref="SignUp"/> has been through.</summary>
    public (uint Id, string Password, byte[] Token) Account { get; private set; }

    /// <summary>The chips of the account as the server last told them.</summary>
    public ulong Chips { get; private set; }

    public void Send(ushort id, params byte[][] fields) => SendRaw(Frame(id, [.. fields.SelectMany(field => field)]));

    public void SendRaw(byte[] bytes)
    {
        try
        {
            socket.Send(bytes);
        }
        catch (SocketException)
        {
            IsClosed = true;
        }
    }

    /// <summary>Says no more, but goes on listening.</summary>
    public void ShutDownSending() => socket.Shutdown(SocketShutdown.Send);

    /// <summary>The length of the payload, then the id and the payload, all little-endian.</summary>
    public static byte[] Frame(ushort id, byte[] payload)
    {
        var frame = new byte[4 + payload.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, checked((ushort)payload.Length));
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(2), id);
        payload.CopyTo(frame, 4);
        return frame;
    }

    public static byte[] U8(uint value) => [(byte)value];

    public static byte[] U16(uint value) => [(byte)value, (byte)(value >> 8)];

    public static byte[] U32(uint value) => BitConverter.GetBytes(value);

    public static byte[] Str(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        byte[] length =
            bytes.Length < 224
                ? [(byte)bytes.Length]
                : [(byte)(0xE0 | (bytes.Length - 224) >> 8), (byte)(bytes.Length - 224)];
        return [.. length, .. bytes];
    }

    /// <summary>The shortest form of an unsigned number: the leading ones of the first byte count the bytes after it.</summary>
    public static byte[] VaryUlong(ulong value)
    {
        var following = 0;
        while (following < 8 && value >> (7 * (following + 1)) != 0)
            following++;
        var bytes = new byte[1 + following];
        for (var i = following; i > 0; i--, value >>= 8)
            bytes[i] = (byte)value;
        bytes[0] = (byte)((0xFF00u >> following) | value);
        return bytes;
    }

    public static (ulong Value, int Size) ReadVaryUlong(ReadOnlySpan<byte> bytes)
    {
        var following = 0;
        while (following < 8 && (bytes[0] & (0x80 >> following)) != 0)
            following++;
        var value = following == 8 ? 0ul : (ulong)(bytes[0] & (0x7F >> following));
        for (var i = 1; i <= following; i++)
            value = value << 8 | bytes[i];
        return (value, 1 + following);
    }

    public static string ReadStr(ReadOnlySpan<byte> bytes, ref int at)
    {
        var length = bytes[at] < 224 ? bytes[at++] : 224 + ((bytes[at++] & 0x1F) << 8 | bytes[at++]);
        var text = Encoding.UTF8.GetString(bytes.Slice(at, length));
        at += length;
        return text;
    }

    /// <summary>Reads until a message with one of these ids comes, the connection ends, or the time is up.</summary>
    public (ushort Id, byte[] Body)? WaitFor(TimeSpan patience, params ushort[] ids)
    {
        var deadline = DateTime.UtcNow + patience;
        var seen = 0;
        while (true)
        {
            for (; seen < Heard.Count; seen++)
                if (ids.Contains(Heard[seen].Id))
                    return Heard[seen];
            var left = deadline - DateTime.UtcNow;
            if (IsClosed || left <= TimeSpan.Zero || !ReadSome(left))
                return null;
        }
    }

    /// <summary>Takes whatever has come by now, without waiting.</summary>
    public void Drain()
    {
        while (!IsClosed && socket.Available > 0 && ReadSome(TimeSpan.Zero)) { }
    }

    /// <summary>True once the server has closed the connection, within the time given.</summary>
    public bool IsClosedWithin(TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        while (!IsClosed && DateTime.UtcNow < deadline)
            ReadSome(deadline - DateTime.UtcNow);
        return IsClosed;
    }

    bool ReadSome(TimeSpan patience)
    {
        if (!socket.Poll(patience, SelectMode.SelectRead))
            return false;
        var chunk = new byte[16384];
        int count;
        try
        {
            count = socket.Receive(chunk);
        }
        catch (SocketException)
        {
            count = 0;
        }
        if (count == 0)
        {
            IsClosed = true;
            return false;
        }
        received.AddRange(chunk.AsSpan(0, count));
        while (received.Count >= 4)
        {
            var size = 4 + (received[0] | received[1] << 8);
            if (received.Count < size)
                break;
            var body = received.GetRange(4, size - 4).ToArray();
            var id = (ushort)(received[2] | received[3] << 8);
            received.RemoveRange(0, size);
            Heard.Add((id, body));
            Note(id, body);
        }
        return true;
    }

    void Note(ushort id, byte[] body)
    {
        // UserData: the user id, level, experience and the next level's, then the chips; UpdateChip: the chips alone.
        if (id == 1000)
            Chips = ReadVaryUlong(body.AsSpan(14)).Value;
        else if (id == 1002)
            Chips = ReadVaryUlong(body).Value;
    }

    /// <summary>The texts of the errors heard, by their key.</summary>
    public IEnumerable<string> Errors =>
        Heard
            .Where(message => message.Id is 1 or 4)
            .Select(message =>
            {
                var at = 0;
                return ReadStr(message.Body, ref at);
            });

    /// <summary>Makes a guest account on this connection, which the server then closes.</summary>
    public bool TryMakeGuest(out uint id, out string password)
    {
        Send(1, U8(Version));
        (id, password) = (0, "");
        if (WaitFor(RealWindow.Patience, 2) is not { } made)
            return false;
        id = BinaryPrimitives.ReadUInt32LittleEndian(made.Body);
        var at = 4;
        password = ReadStr(made.Body, ref at);
        return true;
    }

    /// <summary>A new guest signed in at the game server with the start chips taken, by three connections in turn.</summary>
    public static RawPeer SignUp(int port)
    {
        uint id;
        string password;
        using (var maker = new RawPeer(port))
            Assert.True(
                maker.TryMakeGuest(out id, out password),
                "No account was made: " + string.Join(", ", maker.Errors)
            );
        var token = LogIn(port, id, password);
        var peer = new RawPeer(port) { Account = (id, password, token) };
        Assert.True(peer.SignIn(token), "The token did not sign in: " + string.Join(", ", peer.Errors));
        peer.Send(1650);
        peer.WaitFor(TimeSpan.FromSeconds(5), 1002);
        return peer;
    }

    /// <summary>The token that the login server forwards a guest with.</summary>
    public static byte[] LogIn(int port, uint id, string password)
    {
        using var login = new RawPeer(port);
        login.Send(2, U8(Version), U8(0), U32(id), Str(password), Str("raw"), Str("raw"));
        var forwarded =
            login.WaitFor(RealWindow.Patience, 100)
            ?? throw new InvalidOperationException("Not forwarded: " + string.Join(", ", login.Errors));
        var at = 0;
        ReadStr(forwarded.Body, ref at);
        return forwarded.Body[(at + 2)..(at + 18)];
    }

    /// <summary>Signs in with a token, and is true once the lobby is entered.</summary>
    public bool SignIn(byte[] token)
    {
        Send(100, U8(Version), token);
        return WaitFor(RealWindow.Patience, 2000, 1) is { Id: 2000 };
    }

    public void Dispose() => socket.Dispose();
}
