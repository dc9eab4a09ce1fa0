using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>A person or a bot. A person is one object for as long as the service runs, connected or not.</summary>
public sealed class Player
{
    internal Player(Account account, bool isBot) => (Account, IsBot, IsStored) = (account, isBot, !isBot);

    public Account Account { get; internal set; }
    public uint Id => Account.Id;
    public string Name => Account.Name;

    /// <summary>The balance, without the chips that lie on tables.</summary>
    public long Chips => Account.Chip;
    public bool IsBot { get; }
    public bool IsOnline => Connection is { IsOpen: true };

    /// <summary>Where a person sits or watches; it stays theirs through a lost connection.</summary>
    public Table? Table { get; internal set; }

    /// <summary>False for bots and deleted accounts.</summary>
    internal bool IsStored { get; set; }
    internal Connection? Connection { get; set; }
    internal Throttle Chatter { get; } = new(20, TimeSpan.FromSeconds(10));

    /// <summary>Does nothing for a bot or a person who is not connected.</summary>
    public void Send(PacketWriter message) => Connection?.Send(message);

    /// <summary>Shows a message box with the text of a language key.</summary>
    public void Notify(string textKey, string titleKey = "msg_box_notice_title") =>
        Send(ServerMessages.DialogCode(titleKey, textKey));
}
