/*
 * Turns a line typed at the developers' or game masters' console into a change to accounts, cards,
 * chests, the lobby or a test table. Register builds one table of Command entries for each role
 * and hooks both to the service's request events; call it once, since a second call would run
 * every line twice. Run checks the role, splits off the first word as the command's name and hands
 * the rest to the matching entry. Each entry parses its own arguments and answers true when done,
 * or false to have its usage sent back.
 */
using System.Globalization;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>The text commands of developers and game masters, sent by the console's "dev" and "gm".</summary>
internal sealed partial class Commands
{
    private const int LongestText = 300;

    private readonly Service _service;

    private Commands(Service service) => _service = service;

    public static void Register(Service service)
    {
        var commands = new Commands(service);
        var (developer, gameMaster) = (commands.OfDevelopers(), commands.OfGameMasters());
        service.Requests.OnDevCmd += (player, line) => commands.Run(player, Role.Developer, developer, line);
        service.Requests.OnGmCmd += (player, line) => commands.Run(player, Role.GameMaster, gameMaster, line);
    }

    /// <summary>
    /// The exp entry passes its amount through Add from 0, so a negative amount becomes a gain of
    /// 0. For fish_cmd, "room empty" opens a test room through TestRooms, while anything else goes
    /// on whole to FishGame.Command.
    /// </summary>
    private Command[] OfDevelopers()
    {
        var rooms = new TestRooms(_service);
        return
        [
            Amount("chip", (account, n) => account with { Chip = Math.Clamp(account.Chip + n, 0, Wallet.MostChips) }),
            Amount("gold", (account, n) => account with { Gold = Add(account.Gold, n) }),
            Amount("diamond", (account, n) => account with { Diamond = Add(account.Diamond, n) }),
            Amount("ticket", (account, n) => account with { Ticket = Add(account.Ticket, n) }),
            Amount("card_dust", (account, n) => account with { CardDust = Add(account.CardDust, n) }),
            new("card", "CARD_ID [COPIES]", GiveCards),
            new("send_cost", "gold|card_dust PRICE_A_STAR", (_, arguments) => SetSendPrice(arguments)),
            new("feature", "on|off FEATURE_ID", (_, arguments) => SwitchFeature(arguments)),
            Amount("exp", (account, n) => Levels.Gain(account, Add(0, n))),
            new("baht", "AMOUNT", SetBaht),
            new("role", "USER_ID player|gamemaster|developer", (_, arguments) => SetRole(arguments)),
            new(
                "fish_cmd",
                "spawn|spawner JSON, or room empty|list|rand",
                (player, arguments) =>
                    SplitWord(arguments) is ("room", var kind)
                        ? rooms.Fish(player, kind)
                        : Fish.FishGame.Command(player, arguments)
            ),
            new("slot_cheat", "BET LINES [[FACES],...]", Slot.SlotGame.Cheat),
            new("room", "{\"test\":true,\"guide\":1,\"deck\":[52 CARDS],\"cost\":CHIPS}", rooms.Dummy),
            new("poker_create", "{\"deck\":[CARDS],\"bots\":2-8,\"mode\":0|1}", rooms.Poker),
            new("pokdeng_room", "{\"deck\":[CARDS],\"level\":0-8,\"bots\":0-7}", rooms.Pokdeng),
            new("rps_room", "", rooms.Rps),
            new("chest", "TYPE [link]", GiveChest),
            new("bulk_chest", "TYPE AMOUNT USER_ID,... MESSAGE_TYPE", (_, rest) => SendChests(rest)),
            new("event", "start|end NAME, or list", (player, arguments) => _service.Events.Command(player, arguments)),
            .. ItemCommands(),
        ];
    }

    private Command[] OfGameMasters() =>
        [
            new("announce", "TEXT", (_, text) => Announce(text)),
            new("lobbymsg", "th|en TEXT", (_, rest) => SetLobbyMessage(rest)),
            new("mail", "USER_ID TEXT", (_, rest) => Mail(rest)),
            .. ToolCommands(),
        ];

    /// <summary>
    /// With Options.Dev set, the role is not checked. Otherwise roles compare by their numeric
    /// order, so reordering the Role enum would change who may give which commands.
    /// </summary>
    private void Run(Player player, Role needed, Command[] commands, string line)
    {
        if (!_service.Options.Dev && player.Account.Role < needed)
        {
            player.Send(ServerMessages.DebugError("This account may not give such commands."));
            return;
        }
        // Names match exactly, case included, and the first entry of a name wins, so a later
        // duplicate in the table would not be reached.
        var (name, arguments) = SplitWord(PlayerText.Clean(line, LongestText));
        var command = Array.Find(commands, known => known.Name == name);
        if (command is not null && command.Run(player, arguments))
        {
            _service.Log($"Player {player.Id} gave the command: {name} {arguments}");
            player.Send(ServerMessages.Debug($"Done: {name} {arguments}"));
            return;
        }
        // An unknown name brings the usage of the whole table; a known one with bad arguments
        // brings only its own.
        var usage = (command is null ? commands : [command]).Select(known => $"{known.Name} {known.Arguments}");
        player.Send(ServerMessages.DebugError($"Usage: {string.Join("; ", usage)}"));
    }

    /// <summary>
    /// Builds a command that adds a signed amount: "gold -50" takes 50 away. The amount is clamped
    /// before the change sees it, because a number near the limits of long could overflow when
    /// added to a balance.
    /// </summary>
    private Command Amount(string name, Func<Account, long, Account> change) =>
        new(
            name,
            "AMOUNT",
            (player, text) =>
            {
                if (!long.TryParse(text, CultureInfo.InvariantCulture, out var amount))
                    return false;
                _service.Players.Save(
                    player,
                    change(player.Account, Math.Clamp(amount, -Wallet.MostChips, Wallet.MostChips))
                );
                return true;
            }
        );

    // A normal chest of any type, in the inbox or by a mailed link.
    private bool GiveChest(Player player, string arguments)
    {
        var (type, how) = SplitWord(arguments);
        // Digits only, from 0 to 255: "+3" and "256" are both refused.
        if (!uint.TryParse(type, NumberStyles.None, CultureInfo.InvariantCulture, out var chestType) || chestType > 255)
            return false;
        // Any second word other than exactly "link" is ignored, and the chest goes to the inbox.
        _service.Chests.Issue(player, chestType, "gift", byLink: how == "link");
        return true;
    }

    private bool SetBaht(Player player, string text)
    {
        if (!uint.TryParse(text, CultureInfo.InvariantCulture, out var baht))
            return false;
        Spending.Set(_service, player, baht);
        return true;
    }

    private bool GiveCards(Player player, string arguments)
    {
        var (card, copies) = SplitWord(arguments);
        // Everything is checked before a card is given. Without COPIES one is given; "12 3" gives
        // card 12 three times. The cap of 1000 also keeps the cast to int below in range.
        if (
            !uint.TryParse(card, CultureInfo.InvariantCulture, out var id)
            || !CardCatalogue.Cards.ContainsKey(id)
            || !uint.TryParse(copies == "" ? "1" : copies, CultureInfo.InvariantCulture, out var count)
            || count is 0 or > 1000
        )
            return false;
        _service.Cards.Give(player, Enumerable.Repeat(id, (int)count));
        return true;
    }

    /// <summary>
    /// The currency is not checked here: the card service's own answer decides whether the usage is
    /// sent back.
    /// </summary>
    private bool SetSendPrice(string arguments)
    {
        var (currency, price) = SplitWord(arguments);
        return uint.TryParse(price, NumberStyles.None, CultureInfo.InvariantCulture, out var perStar)
            && _service.Cards.SetSendPrice(currency, perStar);
    }

    private bool SwitchFeature(string arguments)
    {
        var (state, which) = SplitWord(arguments);
        if (state is not ("on" or "off") || !uint.TryParse(which, CultureInfo.InvariantCulture, out var feature))
            return false;
        return _service.Lobby.Switch(feature, state == "on");
    }

    private bool SetRole(string arguments)
    {
        var (who, name) = SplitWord(arguments);
        // Enum.TryParse also accepts bare numbers, even ones that no role has, so IsDefined is
        // needed to refuse them.
        if (
            !uint.TryParse(who, CultureInfo.InvariantCulture, out var id)
            || _service.Players.Find(id) is not { } player
            || !Enum.TryParse<Role>(name, ignoreCase: true, out var role)
            || !Enum.IsDefined(role)
        )
            return false;
        _service.Players.Save(player, player.Account with { Role = role });
        return true;
    }

    private bool Announce(string text)
    {
        if (text.Length == 0)
            return false;
        foreach (var player in _service.Players.Online)
            player.Send(ServerMessages.Announce(text));
        return true;
    }

    private bool SetLobbyMessage(string arguments)
    {
        var (language, text) = SplitWord(arguments);
        if (language is not ("th" or "en"))
            return false;
        // SetMessage takes both languages at once, so the current pair is read first and the other
        // language is passed back unchanged. "th" without a text empties the Thai message.
        var (thai, english) = _service.Lobby.Message;
        _service.Lobby.SetMessage(language == "th" ? text : thai, language == "en" ? text : english);
        return true;
    }

    // A system message in the player's chat, which stays there until their game has stored it.
    private bool Mail(string arguments)
    {
        var (who, text) = SplitWord(arguments);
        if (text.Length == 0 || !uint.TryParse(who, CultureInfo.InvariantCulture, out var id))
            return false;
        if (_service.Players.Find(id) is not { } player)
            return false;
        Mailbox.SendSystem(_service, player, 0, text);
        return true;
    }

    /// <summary>
    /// The sum is taken as a long and then held to the range of uint, so it cannot wrap round: 5
    /// and -8 give 0, and 4294967290 and 10 give 4294967295.
    /// </summary>
    private static uint Add(uint value, long amount) => (uint)Math.Clamp(value + amount, 0, uint.MaxValue);

    /// <summary>
    /// Splits at the first space only, so later words stay together: "mail 7 Hi there" gives "mail"
    /// and "7 Hi there", and a second split gives "7" and "Hi there". A text without a space comes
    /// back whole, with "" for the others, which callers read as a missing argument.
    /// </summary>
    private static (string Word, string Others) SplitWord(string text) =>
        text.Split(' ', 2, StringSplitOptions.TrimEntries) is [var word, var others] ? (word, others) : (text, "");

    /// <summary>Running it answers false when the arguments make no sense.</summary>
    private sealed record Command(string Name, string Arguments, Func<Player, string, bool> Run);
}
