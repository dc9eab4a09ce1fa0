using System.Globalization;
using System.Text;

namespace Cardvale.Client;

// The device's store of system messages: the server hands them over once and forgets them, so the device keeps them.
// It is one flow array of entries, oldest first, in a preference of each player.
public static partial class Helper
{
    const string SystemMessageKey = "systemMsg";
    const int MostSystemMessages = 200;
    const long KeptSeconds = 15 * 24 * 3600;

    static readonly string[] RewardAmounts = ["chip", "diamond", "ticket", "gold", "credit", "zobo_credit", "exp"];
    static readonly string[] RewardItems = ["hat", "frame", "trinket", "pic", "card"];
    static readonly string[] RewardVipAmounts =
    [
        "vip_exp",
        "vip_lv",
        "bonus_chip_vip",
        "bonus_diamond_vip",
        "bonus_exp_vip",
        "bonus_ticket_vip",
    ];
    static readonly string[] RewardLastAmounts = ["bonus_chip", "bp_point", "lotto_ticket", "chest"];

    static string SystemMessageStore =>
        SystemMessageKey + Game.GetInstance()._UserID.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Appends a batch of a chat to the store, and then lets the server forget the newest of them: only once the store
    /// is safe on the disk, so that a failed write leaves the server's copy in place.
    /// </summary>
    public static void UpdateMessageForPlayerPref(uint user_id, IReadOnlyList<MessageEntryV2> messagesArray)
    {
        if (messagesArray.Count == 0)
            return;
        // Stored oldest first, as the server sends newest first; the reader turns them round again.
        var messages = messagesArray.Reverse().ToList();
        var stored = Preferences.GetString(SystemMessageStore);
        var text =
            stored == ""
                ? new StringBuilder("[")
                : new StringBuilder(stored, 0, stored.Length - 1, stored.Length + 256).Append(',');
        Preferences.SetString(SystemMessageStore, WriteMessage(text, messages, user_id));
        var newest = NewestMessageId(messages);
        if (Preferences.Save() && newest != 0)
            NetworkHelper.SendMessageDelete(newest, user_id);
    }

    /// <summary>Writes the entries into an open array and closes it.</summary>
    public static string WriteMessage(
        StringBuilder stringBuilder,
        IReadOnlyList<MessageEntryV2> messages,
        uint from_user_id
    )
    {
        for (var i = 0; i < messages.Count; i++)
        {
            var message = messages[i];
            stringBuilder
                .Append("{\"msg_id\":")
                .Append(Number(message.msg_id))
                .Append(", \"from_user_id\": ")
                .Append(Number(from_user_id))
                .Append(",\"user_id\":")
                .Append(Number(message.user_id))
                .Append(", \"type\": ")
                .Append(Number(message.type))
                .Append(", \"content\": ")
                .Append(StoredContent(message))
                .Append(", \"time\": ")
                .Append(Number(message.time))
                .Append('}');
            if (i < messages.Count - 1)
                stringBuilder.Append(',');
        }
        return stringBuilder.Append(']').ToString();
    }

    /// <summary>The latest message with an id; the first of those with the same latest time. 0 for none.</summary>
    public static uint NewestMessageId(IEnumerable<MessageEntryV2> messages)
    {
        MessageEntryV2? newest = null;
        foreach (var message in messages)
            if (message.msg_id != 0 && (newest is null || message.time > newest.time))
                newest = message;
        return newest?.msg_id ?? 0;
    }

    /// <summary>
    /// The stored system messages, newest first: the newest 200 of the last 15 days. The store is written again
    /// without what was left out, and without an entry that cannot be read.
    /// </summary>
    public static List<DataStruct.ChatMessage> GetSysMsgFromPlayerPrefs()
    {
        var result = new List<DataStruct.ChatMessage>();
        var text = Preferences.GetString(SystemMessageStore);
        if (text == "")
            return result;
        Yaml stored;
        try
        {
            stored = Yaml.Parse(text);
            if (!stored.IsList)
                throw new FormatException("The store is no list.");
        }
        catch (FormatException exception)
        {
            Log.Warning($"The stored system messages could not be read and are dropped: {exception.Message}");
            Preferences.SetString(SystemMessageStore, "");
            return result;
        }
        var entries = stored.Items;
        var first = Math.Max(0, entries.Count - MostSystemMessages);
        var changed = first > 0;
        var oldest = Time.UtcNow.ToUnixTimeSeconds() - KeptSeconds;
        var history = new Dictionary<uint, List<MessageEntryV2>>();
        foreach (var entry in entries.Skip(first))
        {
            if (ReadStoredMessage(entry) is not var (from, message))
            {
                changed = true;
                continue;
            }
            if (message.time < oldest)
            {
                changed = true;
                continue;
            }
            if (!history.TryGetValue(from, out var list))
                history[from] = list = [];
            list.Insert(0, message);
        }
        foreach (var (from, list) in history)
            if (from != 0)
                Log.Warning($"A user's message was found among the system messages, from {from}.");
            else
                result.AddRange(list.Select(message => new DataStruct.ChatMessage(message)));
        if (changed)
            ReassignPlayerPrefsMsg(history);
        return result;
    }

    /// <summary>Writes the store anew from each partner's entries, newest first.</summary>
    public static void ReassignPlayerPrefsMsg(Dictionary<uint, List<MessageEntryV2>> playerPrefsHistory)
    {
        Preferences.SetString(SystemMessageStore, "");
        foreach (var (from, entries) in playerPrefsHistory)
            UpdateMessageForPlayerPref(from, entries);
    }

    // One entry, or null for one that cannot be read: it is left out, and the others stay.
    static (uint From, MessageEntryV2 Message)? ReadStoredMessage(Yaml entry)
    {
        try
        {
            var type = entry["type"].As<uint>();
            var content = entry["content"];
            var text =
                type == (uint)Const.MessageType.PLAIN
                    ? content.IsScalar
                        ? content.Text
                        : throw new FormatException("A plain message has no text.")
                    : RebuildRichContent(
                        content.IsMapping ? content : throw new FormatException("A rich message is no mapping.")
                    );
            var message = new MessageEntryV2(
                entry["msg_id"].As<uint>(),
                entry["user_id"].As<uint>(),
                type,
                text,
                entry["time"].As<uint>()
            );
            return (entry["from_user_id"].As<uint>(), message);
        }
        catch (FormatException exception)
        {
            Log.Warning($"A stored system message could not be read and is dropped: {exception.Message}");
            return null;
        }
    }

    // Only the keys that a rich message shows are kept, each written so that it reads back as it was.
    static string RebuildRichContent(Yaml content)
    {
        var parts = new List<string>();
        if (content.Has("code"))
            parts.Add($"\"code\":{StoredText(content["code"].Text)}");
        if (content.Has("params"))
            parts.Add(
                $"\"params\":[{string.Join(",", content["params"].Items.Select(item => StoredText(item.ToString())))}]"
            );
        if (content.Has("reward"))
            parts.Add($"\"reward\":{{{string.Join(",", RebuildReward(content["reward"]))}}}");
        if (content.Has("link"))
            parts.Add($"\"link\":[{string.Join(",", content["link"].List(link => StoredText(link.ToString())))}]");
        return $"{{{string.Join(",", parts)}}}";
    }

    static IEnumerable<string> RebuildReward(Yaml reward)
    {
        IEnumerable<string> Amounts(string[] keys) =>
            keys.Where(reward.Has).Select(key => $"\"{key}\":{StoredText(reward[key].ToString())}");

        foreach (var amount in Amounts(RewardAmounts))
            yield return amount;
        foreach (var item in RewardItems.Where(reward.Has))
            yield return $"\"{item}\":{{\"equip_id\": {StoredText(reward[item]["equip_id"].ToString())}}}";
        foreach (var amount in Amounts(RewardVipAmounts))
            yield return amount;
        if (reward.Has("event"))
        {
            var gain = reward["event"];
            yield return $"\"event\":{{\"name\": {StoredText(gain["name"].ToString())}, \"amount\": {StoredText(gain["amount"].ToString())}}}";
        }
        foreach (var amount in Amounts(RewardLastAmounts))
            yield return amount;
    }

    // A rich message that reads as a mapping is stored as that mapping; anything else as its text, which the reader
    // then leaves out rather than losing the whole store to it.
    static string StoredContent(MessageEntryV2 message)
    {
        if (
            message.type != (uint)Const.MessageType.PLAIN
            && Yaml.ParseOrMissing(message.content) is { IsMapping: true } rich
        )
            return StoredValue(rich);
        return StoredText(message.content);
    }

    static string StoredValue(Yaml value) =>
        value.IsList ? $"[{string.Join(",", value.Items.Select(StoredValue))}]"
        : value.IsMapping
            ? $"{{{string.Join(",", value.Entries.Select(entry => $"{StoredText(entry.Key)}:{StoredValue(entry.Value)}"))}}}"
        : value.IsScalar ? StoredText(value.Text)
        : "null";

    /// <summary>A double-quoted scalar that reads back as the same text, whatever it holds.</summary>
    static string StoredText(string text)
    {
        var quoted = new StringBuilder(text.Length + 2).Append('"');
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is '"' or '\\')
                quoted.Append('\\').Append(c);
            else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                quoted.Append(c).Append(text[++i]);
            else if (char.IsSurrogate(c))
                quoted.Append("\\uFFFD");
            else if (
                c < ' '
                || c is >= '\u007F' and <= '\u009F' or '\u2028' or '\u2029' or '\uFEFF' or '\uFFFE' or '\uFFFF'
            )
                quoted.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else
                quoted.Append(c);
        }
        return quoted.Append('"').ToString();
    }

    static string Number(uint value) => value.ToString(CultureInfo.InvariantCulture);
}
