namespace Cardvale.Client;

/// <summary>One quest of the day: the game it belongs to, its key, and how far the player has come.</summary>
public sealed record DailyQuestData(string game_name, string quest_key, uint done_amount, uint goal_amount)
{
    public uint done_amount { get; set; } = done_amount;
}

/// <summary>
/// The day's quests that the server defines and counts, grouped by the game whose key begins the quest's key, and the
/// time left until they end. The tables' quest buttons and the quest pop-up show them.
/// </summary>
public sealed class DailyQuest : IModel
{
    static readonly string[] _GameTypeKey = ["dummy", "rps", "slot", "pokdeng", "poker", "fish"];

    /// <summary>Every quest of the day by key; each update is a new dictionary.</summary>
    public PubSubValue<Dictionary<string, DailyQuestData>> QuestData { get; } = new([]);

    /// <summary>The quests of each game key; each update is a new list.</summary>
    public PubSubDictionary<string, List<DailyQuestData>> QuestDataMap { get; } = new();

    /// <summary>Milliseconds left until the quests end; 0 once they have.</summary>
    public PubSubValue<ulong> TimeTilMidnight { get; } = new(0);

    DelegateReceiver? _Receiver;
    Routine? _Countdown;

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        Listen(true, receiver);
    }

    public void Cleanup()
    {
        if (_Receiver is { } receiver)
            Listen(false, receiver);
        _Receiver = null;
        _Countdown?.Stop();
    }

    public void ResetUser()
    {
        _Countdown?.Stop();
        QuestData.SetValue([]);
        QuestDataMap.ClearValues();
        TimeTilMidnight.SetValue(0);
    }

    void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnDailyQuestsData, OnUpdateDailyQuest);
        Callback.Hook(on, ref receiver.OnDailyQuestsDoneData, OnUpdateDailyQuestDone);
    }

    /// <summary>The game key of a game type; "" for one without quests.</summary>
    public static string GameTypeToStringCode(Const.GameType gameType) =>
        gameType switch
        {
            Const.GameType.DUMMY => "dummy",
            Const.GameType.POKER => "poker",
            Const.GameType.SLOT => "slot",
            Const.GameType.POKDENG => "pokdeng",
            Const.GameType.RPS => "rps",
            Const.GameType.FISHGAME => "fish",
            _ => "",
        };

    static string GameOf(string key) =>
        key.IndexOf('-', StringComparison.Ordinal) is var dash and >= 0 ? key[..dash] : key;

    /// <summary>A new day's quests, all at 0 until the server reports their progress; the end is in Unix milliseconds.</summary>
    public void OnUpdateDailyQuest(DailyQuests[] quests, ulong time_til_midnight)
    {
        var dict = new Dictionary<string, DailyQuestData>();
        foreach (var quest in quests)
            dict[quest.quest_key] = new(GameOf(quest.quest_key), quest.quest_key, 0, quest.goal_amount);
        QuestData.SetValue(dict);
        SetDataInGame(dict);
        // Only the latest day counts down: an older countdown would publish its own end over this one.
        _Countdown?.Stop();
        _Countdown = Game.GetInstance().StartRoutine(CountdownExpireTime(time_til_midnight));
    }

    public void OnUpdateDailyQuestDone(DailyQuestsDone[] quests_done)
    {
        var copy = new Dictionary<string, DailyQuestData>(QuestData.GetValue());
        foreach (var done in quests_done)
            if (copy.TryGetValue(done.quest_key, out var quest))
                quest.done_amount = done.done_amount;
        QuestData.SetValue(copy);
        SetDataInGame(copy);
    }

    public void SetDataInGame(Dictionary<string, DailyQuestData> dict)
    {
        foreach (var key in _GameTypeKey)
            QuestDataMap.SetValue(key, [.. dict.Values.Where(quest => quest.game_name == key)]);
    }

    IEnumerator<Wait> CountdownExpireTime(ulong expireTime)
    {
        while (true)
        {
            var now = (ulong)Math.Max(0, Time.UtcNow.ToUnixTimeMilliseconds());
            if (now >= expireTime)
            {
                TimeTilMidnight.SetValue(0);
                yield break;
            }
            var left = expireTime - now;
            TimeTilMidnight.SetValue(left);
            // The pop-up shows whole seconds: the count steps on each second's turn, not on every frame.
            yield return Wait.Seconds(left % 1000 is var part and > 0 ? part / 1000f : 1);
        }
    }
}
