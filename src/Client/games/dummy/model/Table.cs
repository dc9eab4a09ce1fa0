/*
 * Holds the round's state and answers the view's questions about it. SetData loads the public
 * table and SetMyData then adds the own seat and hand, in that order because the latter counts the
 * own melds. PlayerBegin and PlayerEnd bracket a turn: between them the move methods fill the
 * recent lists and marks, and PlayerEnd resets them. Hand counts are kept for each seat, while
 * card values are known only for the own hand. Scores and brooches are observable values with
 * their own subscriptions, apart from the hub.
 */
namespace Cardvale.Client;

/// <summary>
/// The client's picture of one Dummy round: stock, pile, hands, melds, scores and the marks of the running turn. Each
/// change raises one event on the room's hub after the model already shows it.
/// </summary>
public sealed partial class Table(RoomListener listener)
{
    int _StockCount;
    readonly List<int> _Discard = [];
    readonly Dictionary<int, PlayerCard> _PlayerCard = [];
    readonly Dictionary<int, PlayerData> _PlayerData = [];
    /// <summary>
    /// The index for the next meld, counted across all seats, so an index alone identifies a meld.
    /// </summary>
    int _MeldIndex;
    int _HeadCard = -1;
    int _MySeat = -1;
    /// <summary>
    /// Null until SetMyData; this is how a watcher is told apart from a player with an empty hand.
    /// </summary>
    List<int>? _MyCard;
    bool _CanShowSpayto;
    /// <summary>
    /// -1 between turns, which PlayerExtendTime and PlayerEnd use to reject messages that arrive
    /// too late.
    /// </summary>
    int _ActivePlayer = -1;
    int _ResumeCommandCount;
    /// <summary>
    /// Cards picked from the pile in this turn, deepest first; UnDrawFromDiscard empties it as well
    /// as PlayerEnd.
    /// </summary>
    readonly List<int> _RecentCardFromDiscard = [];
    /// <summary>
    /// Indexes of the melds made in this turn, newest last, so that UnMelding can take them back in
    /// reverse.
    /// </summary>
    readonly List<int> _RecentMeld = [];
    /// <summary>
    /// The provisional answer within a turn, set from outside, while _IsYouAlreadyBorn is read from
    /// the melds on the table at SetMyData and at the end of an own turn.
    /// </summary>
    bool _IsYouBornInTurn;
    bool _IsYouAlreadyBorn;
    bool _IsExtendTimeAvaliable;
    bool _DrawFromDiscardMark;

    public RoomListener Listener { get; } = listener;

    public void SetData(
        uint stock,
        uint[] discard,
        PlayerAttribute[] player,
        Meld[] meld,
        uint head_card,
        int[] ids,
        uint[] active
    )
    {
        _StockCount = (int)stock;
        // The list is refilled and not replaced, so a caller that holds the result of GetDiscard
        // keeps seeing the current pile.
        _Discard.Clear();
        _Discard.AddRange(discard.Select(c => (int)c));
        _HeadCard = (int)head_card;
        for (var k = 0; k < player.Length; k++)
        {
            var record = player[k];
            // The ids and active arrays may be shorter than player: with four records and two ids,
            // seats 2 and 3 get user_id -1, and a seat beyond active does not play.
            var data = new PlayerData
            {
                number_of_hand_card = (int)record.number_of_hand_card,
                seat = k,
                user_id = k < ids.Length ? ids[k] : -1,
                active = k < active.Length && active[k] != 0,
            };
            data.round_score.SetValue(record.round_score);
            data.accumulate_score.SetValue(record.accumulate_score);
            if (record.brooch.Length > 0)
                data.brooch.SetValue(record.brooch.Select(b => (Const.BroochType)b).ToList());
            _PlayerData[k] = data;
        }
        foreach (var m in meld)
        {
            // Melds are numbered in the order received, and Layoff and UnLayoff look them up by
            // these numbers, so the order of the array matters.
            AddMeld(
                new(
                    _MeldIndex++,
                    (int)m.owner,
                    m.card.Select(c => (int)c).ToList(),
                    m.card_owner.Select(c => (int)c).ToList()
                )
            );
        }
        Listener.DoSetTable();
    }

    public void SetMyData(uint player, uint[] card)
    {
        _MySeat = (int)player;
        _MyCard = card.Select(c => (int)c).ToList();
        // Depends on _MySeat having just been set and on the melds loaded by SetData; a player who
        // rejoins with a meld on the table counts as born at once.
        _IsYouAlreadyBorn = GetMyMeldCount() > 0;
        Listener.DoSetMyData();
    }

    public void SetCanShowSpayto(uint can_show_spayto)
    {
        _CanShowSpayto = can_show_spayto != 0;
        Listener.DoSetCanShowSpayto();
    }

    public void PlayerBegin(uint player, float time, uint resume_commands)
    {
        _ActivePlayer = (int)player;
        _ResumeCommandCount = (int)resume_commands;
        // The extension is offered afresh at the start of each own turn; another seat's turn
        // leaves the flag as it is.
        if (_ActivePlayer == _MySeat)
            _IsExtendTimeAvaliable = true;
        Listener.DoPlayerBegin(_ActivePlayer, time, _ResumeCommandCount);
    }

    public void PlayerExtendTime(uint player, float time)
    {
        if (_ActivePlayer == -1)
        {
            Log.Warning("Try to extend time after recieve PlayerEnd.");
            return;
        }
        // A granted extension uses up the own one, so the flag stays down until the next own turn.
        if ((int)player == _MySeat)
            _IsExtendTimeAvaliable = false;
        Listener.DoPlayerExtendTime((int)player, time);
    }

    public void PlayerEnd(uint player)
    {
        if (_ActivePlayer == -1)
        {
            Log.Warning("ActivePlayer cannot -1");
            return;
        }
        if ((int)player == _MySeat)
        {
            _IsExtendTimeAvaliable = false;
            // What the turn really left on the table becomes the lasting answer, so the
            // provisional flag can be dropped below even if melds were taken back.
            _IsYouAlreadyBorn = GetMyMeldCount() > 0;
        }
        // With both lists empty, UnMelding finds nothing to undo and UnDrawFromDiscard moves no
        // cards, which makes the turn's moves final.
        _RecentCardFromDiscard.Clear();
        _RecentMeld.Clear();
        _ActivePlayer = -1;
        _ResumeCommandCount = 0;
        _DrawFromDiscardMark = false;
        _IsYouBornInTurn = false;
        Listener.DoPlayerEnd((int)player);
    }

    /// <summary>Asks for more turn time, once in each own turn.</summary>
    public void SendExtendTime()
    {
        if (_IsExtendTimeAvaliable)
            NetworkHelper.SendCommandExtendTime();
    }

    public int GetStockCount() => _StockCount;

    /// <summary>
    /// This is the live list, as are the hand and the dictionaries returned below: it changes with
    /// later moves, so copy it to keep a snapshot, and edit it only through the move methods.
    /// </summary>
    public List<int> GetDiscard() => _Discard;

    public Dictionary<int, PlayerCard> GetPlayerCard() => _PlayerCard;

    public PlayerCard? GetPlayerCard(int seat) => _PlayerCard.GetValueOrDefault(seat);

    public Dictionary<int, PlayerData> GetPlayerData() => _PlayerData;

    public int GetHeadCard() => _HeadCard;

    public int GetMySeat() => _MySeat;

    public List<int>? GetMyCard() => _MyCard;

    public bool GetCanShowSpayto() => _CanShowSpayto;

    public int GetTurn() => _ActivePlayer;

    public bool IsExtendTimeAvaliable() => _IsExtendTimeAvaliable;

    public int GetMeldCount(int seat) => GetPlayerCard(seat)?.meld.Count ?? 0;

    public int GetPlayerMeldCount(int seat) => GetMeldCount(seat);

    public int GetMeldCount() => _PlayerCard.Values.Sum(p => p.meld.Count);

    public int GetMyMeldCount() => GetMeldCount(_MySeat);

    /// <summary>
    /// Searches the seats one after another and returns the live meld, or null for an unknown
    /// index; Layoff edits the result in place.
    /// </summary>
    public PlayerMeld? GetMeld(int meld_index) =>
        _PlayerCard.Values.SelectMany(p => p.meld).FirstOrDefault(m => m.index == meld_index);

    public void AddMeld(PlayerMeld meld)
    {
        // A seat gets its entry with its first meld, so GetPlayerCard returns null for a seat that
        // has made none. The entry stays, with an empty list, after its last meld is removed.
        if (!_PlayerCard.TryGetValue(meld.owner, out var seat))
            _PlayerCard[meld.owner] = seat = new() { seat = meld.owner };
        seat.meld.Add(meld);
    }

    public void RemoveMeld(int meld_index)
    {
        // Indexes are unique across seats, so the search can stop at the first hit; an unknown
        // index changes nothing.
        foreach (var seat in _PlayerCard.Values)
        {
            var at = seat.meld.FindIndex(m => m.index == meld_index);
            if (at >= 0)
            {
                seat.meld.RemoveAt(at);
                return;
            }
        }
    }

    public int GetPlayerCardCount(int seat) => _PlayerData.GetValueOrDefault(seat)?.number_of_hand_card ?? 0;

    public int GetMyCardCount() => _MyCard?.Count ?? 0;

    public bool CanDrawFromStock() => _StockCount > 0;

    /// <summary>A watcher, and a player before the own hand is known, has no turn.</summary>
    public bool IsYouTurn() => _MySeat >= 0 && _ActivePlayer == _MySeat;

    public bool IsYouAlreadyBorn() => _IsYouAlreadyBorn || _IsYouBornInTurn;

    public void SetIsYouAlreadyBorn(bool set) => _IsYouBornInTurn = set;

    /// <summary>
    /// The deepest card of the pickup, or -1 when none was made this turn or it has been put back.
    /// </summary>
    public int GetRecentFirstDiscardID() => _RecentCardFromDiscard.Count > 0 ? _RecentCardFromDiscard[0] : -1;

    public bool IsDrawFromDiscardBefore() => _DrawFromDiscardMark;

    public void ResetDrawFromDiscardMark() => _DrawFromDiscardMark = false;

    /// <summary>
    /// Subscribe after SetData: an unknown seat is ignored silently, and since SetData creates new
    /// PlayerData objects, a subscription made on an earlier one does not carry over.
    /// </summary>
    public void PlayerScoreSubscribe(int seat, Subscriber<int> sub) =>
        _PlayerData.GetValueOrDefault(seat)?.round_score.Subscribe(sub);

    public void PlayerScoreUnsubscribe(int seat, Subscriber<int> sub) =>
        _PlayerData.GetValueOrDefault(seat)?.round_score.Unsubscribe(sub);

    public void PlayerAccumulateScoreSubscribe(int seat, Subscriber<int> sub) =>
        _PlayerData.GetValueOrDefault(seat)?.accumulate_score.Subscribe(sub);

    public void PlayerAccumulateUnsubscribe(int seat, Subscriber<int> sub) =>
        _PlayerData.GetValueOrDefault(seat)?.accumulate_score.Unsubscribe(sub);

    public void BroochSubscribe(int seat, Subscriber<List<Const.BroochType>> sub) =>
        _PlayerData.GetValueOrDefault(seat)?.brooch.Subscribe(sub);

    public void BroochUnsubscribe(int seat, Subscriber<List<Const.BroochType>> sub) =>
        _PlayerData.GetValueOrDefault(seat)?.brooch.Unsubscribe(sub);
}
