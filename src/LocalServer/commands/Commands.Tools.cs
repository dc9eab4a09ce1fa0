using System.Globalization;
using System.Text.Json;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

// The commands of the GM panel's tools and of the developers' item tools.
internal sealed partial class Commands
{
    /// <summary>The words of the special windows that a client opens when told.</summary>
    private static readonly string[] SpecialWindows = ["gmnotice", "fortune"];

    /// <summary>The kinds of room whose tables may show what each player paid.</summary>
    private static readonly string[] RoomKinds = ["dummy", "dummy_league", "poker", "pokdeng", "rps", "slot", "fish"];

    private static readonly Dictionary<string, string> ItemKinds = new()
    {
        ["add_hat"] = "hat",
        ["add_frame"] = "frame",
        ["add_trinket"] = "trinket",
        ["add_banner"] = "banner",
        ["add_pic"] = "pic",
    };

    /// <summary>An event's sign-up as the GMs set it: whether it is open and its message in each language.</summary>
    public (bool Open, string Thai, string English) Registration { get; private set; } = (false, "", "");

    private Command[] ToolCommands() =>
        [
            new("ev_regis", "open|close|reset, or th|en TEXT", (_, rest) => EventRegistration(rest)),
            new("block", "USER_ID -1|0|1", (player, rest) => Block(player, rest)),
            new("special", "gmnotice|fortune USER_ID EXTRA", Special),
            new("show_spayto_mode", "ROOM_KIND 0|1", (_, rest) => ShowSpaytos(rest)),
            new("set_fish_data", "[{\"id\":0-4,\"chance\":0-1},...]", Fish.FishGame.SetChances),
            new("remove_all_cards", "USER_ID", (_, rest) => TakeAllCards(rest)),
            new("send_card", "USER_ID CARD_ID,...", (_, rest) => SendCards(rest)),
        ];

    private Command[] ItemCommands() =>
        [
            .. ItemKinds.Select(kind => new Command(
                kind.Key,
                "ITEM_ID",
                (player, id) => GiveItems(player, kind.Value, id)
            )),
            new("add_items", "USER_ID hat|frame|trinket|banner|pic [ITEM_ID,...]", (_, rest) => AddItems(rest)),
            new("add_card", "CARD_ID", (player, id) => GiveCardList(player, id)),
            new(
                "add_gift",
                "NAME FIRST_SECOND LAST_SECOND {\"chip\":AMOUNT,\"hat\":{\"equip_id\":ID},...}",
                (_, rest) => AddGift(rest)
            ),
            new("remove_gift", "NAME", (_, name) => _service.DailyGifts.Remove(name)),
            new("reset_gift", "NAME USER_ID", (_, rest) => ResetGift(rest)),
        ];

    private bool AddGift(string arguments) =>
        arguments.Split(' ', 4, StringSplitOptions.RemoveEmptyEntries) is [var name, var first, var last, var rewards]
        && long.TryParse(first, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var from)
        && long.TryParse(last, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var until)
        && _service.DailyGifts.Add(name, from, until, rewards);

    private bool ResetGift(string arguments)
    {
        var (name, who) = SplitWord(arguments);
        return Stored(who) is { } player && _service.DailyGifts.Reset(name, player);
    }

    private bool EventRegistration(string arguments)
    {
        var (word, text) = SplitWord(arguments);
        Registration = word switch
        {
            "open" when text == "" => Registration with { Open = true },
            "close" when text == "" => Registration with { Open = false },
            "reset" when text == "" => (false, "", ""),
            "th" when text != "" => Registration with { Thai = text },
            "en" when text != "" => Registration with { English = text },
            _ => Registration,
        };
        return word is "open" or "close" or "reset" || text != "";
    }

    /// <summary>-1 lifts a block; 0 and 1 block, lightly or severely, and end the player's session at once.</summary>
    private bool Block(Player master, string arguments)
    {
        var (who, option) = SplitWord(arguments);
        if (
            !uint.TryParse(who, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || !int.TryParse(option, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var severity)
            || severity is < -1 or > 1
            || id == master.Id
            || _service.Players.Find(id) is not { IsStored: true } player
        )
            return false;
        if (severity < 0)
        {
            _service.Database.Execute("DELETE FROM account_blocks WHERE user_id = ?1", id);
            return true;
        }
        _service.Database.Execute(
            "INSERT INTO account_blocks VALUES (?1, ?2) ON CONFLICT DO UPDATE SET severity = excluded.severity",
            id,
            severity
        );
        player.Connection?.CloseWith(ServerMessages.Error("server_account_blocked", "", Reconnect.ThroughLogin));
        return true;
    }

    /// <summary>A note that a GM wants a word names the GM who sent it, whatever the command said.</summary>
    private bool Special(Player master, string arguments)
    {
        var (window, rest) = SplitWord(arguments);
        var (who, extra) = SplitWord(rest);
        if (
            !SpecialWindows.Contains(window)
            || !uint.TryParse(who, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || _service.Players.Find(id) is not { IsOnline: true } player
        )
            return false;
        if (window == "gmnotice")
            extra = master.Id.ToString(CultureInfo.InvariantCulture);
        player.Send(ServerMessages.SpecialUI(window, extra));
        return true;
    }

    // The other kinds of room play no game with spaytos, so the switch leaves them as they are.
    private bool ShowSpaytos(string arguments)
    {
        var (kind, on) = SplitWord(arguments);
        if (!RoomKinds.Contains(kind) || on is not ("0" or "1"))
            return false;
        if (kind is "dummy" or "dummy_league")
            _service.Lobby.SwitchSpaytos(league: kind == "dummy_league", on == "1");
        return true;
    }

    private Player? Stored(string who) =>
        uint.TryParse(who, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
        && _service.Players.Find(id) is { IsStored: true } player
            ? player
            : null;

    private bool TakeAllCards(string who)
    {
        if (Stored(who) is not { } player)
            return false;
        _service.Cards.TakeAll(player);
        return true;
    }

    /// <summary>
    /// So many chests of a type into the inbox of each account of the list, with the message type that the inbox shows;
    /// a list that names an account there is not, or an odd number, sends none.
    /// </summary>
    private bool SendChests(string arguments)
    {
        const int MostAtOnce = 100;
        if (
            arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var type, var count, var who, var kind]
            || !uint.TryParse(type, NumberStyles.None, CultureInfo.InvariantCulture, out var chestType)
            || chestType > byte.MaxValue
            || !int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
            || amount is < 1 or > MostAtOnce
        )
            return false;
        var players = who.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Stored).ToList();
        if (players.Count == 0 || players.Contains(null))
            return false;
        foreach (var player in players)
            for (var i = 0; i < amount; i++)
                _service.Chests.Issue(player!, chestType, kind);
        return true;
    }

    private bool SendCards(string arguments)
    {
        var (who, list) = SplitWord(arguments);
        return Stored(who) is { } player && GiveCardList(player, list);
    }

    /// <summary>One copy of each card of the list; empty entries are skipped, and a card that is not made refuses all.</summary>
    private bool GiveCardList(Player player, string list)
    {
        var cards = new List<uint>();
        foreach (var token in list.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!uint.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var card))
                return false;
            cards.Add(card);
        }
        if (cards.Count == 0 || !cards.All(CardCatalogue.Cards.ContainsKey))
            return false;
        _service.Cards.Give(player, cards);
        return true;
    }

    /// <summary>"[3,4]" or "3,4": the ids of the items, each a whole number.</summary>
    private static uint[]? ItemIds(string text)
    {
        var inner = text.Trim();
        if (inner.StartsWith('[') && inner.EndsWith(']'))
            inner = inner[1..^1];
        if (inner == "")
            return [];
        var ids = new List<uint>();
        foreach (var token in inner.Split(','))
        {
            if (!uint.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id == 0)
                return null;
            ids.Add(id);
        }
        return [.. ids];
    }

    private bool AddItems(string arguments)
    {
        var (who, rest) = SplitWord(arguments);
        var (kind, list) = SplitWord(rest);
        return uint.TryParse(who, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            && _service.Players.Find(id) is { IsStored: true } player
            && GiveItems(player, kind, list);
    }

    /// <summary>Decorations that are owned already are given as nothing more.</summary>
    private bool GiveItems(Player player, string kind, string list)
    {
        if (!Rewards.IsDecoration(kind) || ItemIds(list) is not { } ids)
            return false;
        var rewards = ids.Select(id => (new Season.Reward(kind, id), 0ul)).ToList();
        if (rewards.Count > 0)
            Rewards.Pay(_service, player, rewards, account => account);
        return true;
    }
}
