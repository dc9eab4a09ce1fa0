/*
 * Gives callers one face for the room's own business, such as seats, blocks and system lines, and
 * for the table of the current round, so they need not hold the table themselves. Melding, Layoff
 * and DrawFromDiscard each have an Un- form that takes the same arguments, to undo the move.
 * Subscriptions pair up in the same way, by seat and subscriber. Server messages reach the room
 * between RegisterNetwork and UnregisterNetwork.
 */
namespace Cardvale.Client;

/// <summary>
/// The Dummy room as the command state machine, the local-first commands and the table's widgets see it. Table
/// operations do nothing, and table queries give their empty value, while no round has been dealt.
/// </summary>
public interface IRoom
{
    PubSubValue<List<Room.Message>> _Message { get; }
    RoomListener Listener { get; }

    void AddSystemMessage(string message);
    void BroochEarn(uint player, uint brooch);
    void BroochSubscribe(int seat, Subscriber<List<Const.BroochType>> sub);
    void BroochUnsubscribe(int seat, Subscriber<List<Const.BroochType>> sub);
    bool CanDrawFromStock();
    /// <summary>
    /// Melding comes first. On another player's turn the network handler calls the two back to
    /// back; on the player's own turn this one waits for the command's callback.
    /// </summary>
    void ConfirmMelding(uint player, uint[] card);
    void Discard(uint player, uint card);
    void DoAction(uint from_player_user_id, uint from_player, uint to_player, uint action_id);
    void DoEmotion(uint player_user_id, uint player, uint emotion_pack_id, uint emotion_id);
    void DoEvent(uint player, uint warn);
    void DrawFromDiscard(uint player, uint number_of_card);
    void DrawFromStock(uint player);
    void DrawFromStockCard(uint card);
    void EndGame(uint player);
    void EventCurrencyGain(string event_name, uint amount);
    /// <summary>
    /// Null means that there is no table, while an empty list would mean a pile without cards, so
    /// callers must tell the two apart.
    /// </summary>
    List<int>? GetDiscard();
    GameCommand.CommandManager GetGameCommand();
    /// <summary>
    /// Cards are numbered from 0 to 51, so Room answers -1, which is no card, when there is no
    /// table.
    /// </summary>
    int GetHeadCard();
    /// <summary>
    /// The result can be null, so test it before reading the meld, as LogLayoff does.
    /// </summary>
    Table.PlayerMeld? GetMeld(int meld_index);
    int GetMeldCount();
    List<int>? GetMyCard();
    int GetMyCardCount();
    int GetMyMeldCount();
    int GetMySeat();
    bool GetCanShowSpayto();
    Dictionary<int, Table.PlayerCard>? GetPlayerCard();
    int GetPlayerCardCount(int seat);
    Dictionary<int, Table.PlayerData>? GetPlayerData();
    List<Table.PlayerMeld> GetPlayerMelds();
    string GetPlayerSeatDisplayName(int seat);
    Dictionary<int, Room.PlayerSeatInfo> GetPlayerSeatInfo();
    PubSubValue<Room.RoomInfo> GetRoomInfo();
    int GetSeat(int user_id);
    Room.State GetState();
    uint GetOwnerID();
    int GetStockCount();
    int GetTurn();
    int GetUserID(int seat);
    bool GetActiveSeat(int seat);
    bool[]? GetActiveSeat();
    bool hasTable();
    void InvalidSequence();
    bool IsBlock(int user_id);
    bool IsPlayerSit(int user_id);
    bool IsYouAlreadyBorn();
    bool IsYouTurn();
    void Knock(uint player, uint card);
    void Layoff(uint player, uint meld_index, uint[] card);
    void Melding(uint player, uint[] card);
    void PlayerAccumulateScoreSubscribe(int seat, Subscriber<int> sub);
    void PlayerAccumulateUnsubscribe(int seat, Subscriber<int> sub);
    /// <summary>
    /// The network handler divides the server's time by 1000 before it calls this, so 15000 arrives
    /// here as 15.
    /// </summary>
    void PlayerBegin(uint player, float time, uint resume_commands);
    void PlayerEnd(uint player);
    void PlayerScoreSubscribe(int seat, Subscriber<int> sub);
    void PlayerScoreUnsubscribe(int seat, Subscriber<int> sub);
    void PlayerSit(uint player, uint player_user_id, uint vip_lv);
    /// <summary>
    /// Call UnregisterNetwork with the same receiver when done, or the room's handlers stay hooked
    /// to it.
    /// </summary>
    void RegisterNetwork(DelegateReceiver receiver);
    void RoomInfoSubscribe(Subscriber<Room.RoomInfo> sub);
    void RoomInfoUnsubscribe(Subscriber<Room.RoomInfo> sub);
    void RoomResult(RoomResult result);
    void RoundBegin();
    void RoundEnd(RoundResult result, uint[] discard, uint[] stock);
    void RoundWarn(uint warn);
    void SendExtendTime();
    void SetData(uint stock, uint[] discard, PlayerAttribute[] player, Meld[] meld, uint head_card, uint[] active);
    void SetIsYouAlreadyBorn(bool set);
    void SetMyData(uint player, uint[] card);
    void SetCanShowSpayto(uint can_show_spayto);
    void ShowSpayto(uint player);
    void UnDrawFromDiscard(uint player, uint number_of_card);
    void UnLayoff(uint player, uint meld_index, uint[] card);
    void UnMelding(uint player, uint[] card);
    void UnregisterNetwork(DelegateReceiver receiver);
    void UpdatePlayerScore(uint player, int round_score);
    bool IsOwner();
}
