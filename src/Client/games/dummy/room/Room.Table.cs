/*
 * Passes calls on to _Table with a null-conditional call, so callers may use them between rounds
 * without asking hasTable first. Queries add a fallback that cannot be taken for a real answer
 * where that matters: -1 for a seat, a turn or a card, null for a pile or a hand, and otherwise 0,
 * false or an empty list. The network handlers, the commands and the widgets all come through
 * here, and the rules of play stay in the table. A new method should keep the same pattern.
 */
namespace Cardvale.Client;

// What the room forwards to its table; without a table it does nothing and answers the empty value.
public sealed partial class Room
{
    /// <summary>
    /// Tells a missing table from an empty one, which the counts below do not, since they give 0
    /// for both.
    /// </summary>
    public bool hasTable() => _Table is not null;

    public void SetMyData(uint player, uint[] card) => _Table?.SetMyData(player, card);

    public void SetCanShowSpayto(uint can_show_spayto) => _Table?.SetCanShowSpayto(can_show_spayto);

    public void PlayerBegin(uint player, float time, uint resume_commands) =>
        _Table?.PlayerBegin(player, time, resume_commands);

    public void PlayerEnd(uint player) => _Table?.PlayerEnd(player);

    /// <summary>
    /// Not part of IRoom; the network handler calls it with the server's time already divided by
    /// 1000.
    /// </summary>
    public void ExtendTime(uint player, float time) => _Table?.PlayerExtendTime(player, time);

    public void SendExtendTime() => _Table?.SendExtendTime();

    public void DrawFromStock(uint player) => _Table?.DrawFromStock(player);

    public void DrawFromStockCard(uint card) => _Table?.DrawFromStockCard(card);

    public void DrawFromDiscard(uint player, uint number_of_card) => _Table?.DrawFromDiscard(player, number_of_card);

    /// <summary>
    /// Give it the same player and count as the DrawFromDiscard that it takes back; it is told no
    /// card numbers.
    /// </summary>
    public void UnDrawFromDiscard(uint player, uint number_of_card) =>
        _Table?.UnDrawFromDiscard(player, number_of_card);

    public void Melding(uint player, uint[] card) => _Table?.Melding(player, card);

    /// <summary>
    /// Follows Melding for the same cards, at once for another player's meld and from the command's
    /// callback for the player's own.
    /// </summary>
    public void ConfirmMelding(uint player, uint[] card) => _Table?.ConfirmMelding(player, card);

    public void UnMelding(uint player, uint[] card) => _Table?.UnMelding(player, card);

    public void Layoff(uint player, uint meld_index, uint[] card) => _Table?.Layoff(player, meld_index, card);

    /// <summary>
    /// Confirms a lay-off that Layoff has already made. It is not part of IRoom, so only code that
    /// holds the Room itself can call it.
    /// </summary>
    public void ConfirmLayoff(uint player, uint meld_index, uint[] card) =>
        _Table?.ConfirmLayoff(player, meld_index, card);

    public void UnLayoff(uint player, uint meld_index, uint[] card) => _Table?.UnLayoff(player, meld_index, card);

    public void Discard(uint player, uint card) => _Table?.Discard(player, card);

    public void Knock(uint player, uint card) => _Table?.Knock(player, card);

    public void EndGame(uint player) => _Table?.EndGame(player);

    /// <summary>
    /// Hooked straight to the receiver, so its parameters must fit the receiver's delegate; the
    /// same holds for the score, brooch, spayto and event calls below.
    /// </summary>
    public void InvalidSequence() => _Table?.InvalidSequence();

    public void UpdatePlayerScore(uint player, int round_score) => _Table?.UpdatePlayerScore(player, round_score);

    public void BroochEarn(uint player, uint brooch) => _Table?.BroochEarn(player, brooch);

    public void ShowSpayto(uint player) => _Table?.ShowSpayto(player);

    public void DoEvent(uint player, uint warn) => _Table?.DoEvent(player, warn);

    public void SetIsYouAlreadyBorn(bool set) => _Table?.SetIsYouAlreadyBorn(set);

    /// <summary>
    /// The four Resume methods are hooked straight to the receiver. They name no player, unlike the
    /// ordinary moves.
    /// </summary>
    public void ResumeDrawFromStock() => _Table?.ResumeDrawFromStock();

    public void ResumeDrawFromDiscard(uint number_of_card) => _Table?.ResumeDrawFromDiscard(number_of_card);

    public void ResumeMeld(uint[] card) => _Table?.ResumeMeld(card);

    public void ResumeLayoff(uint meld_index, uint[] card) => _Table?.ResumeLayoff(meld_index, card);

    /// <summary>
    /// The subscription goes to the present table. Without one it is dropped and not kept for
    /// later, so subscribe once a table exists.
    /// </summary>
    public void PlayerScoreSubscribe(int seat, Subscriber<int> sub) => _Table?.PlayerScoreSubscribe(seat, sub);

    public void PlayerScoreUnsubscribe(int seat, Subscriber<int> sub) => _Table?.PlayerScoreUnsubscribe(seat, sub);

    public void PlayerAccumulateScoreSubscribe(int seat, Subscriber<int> sub) =>
        _Table?.PlayerAccumulateScoreSubscribe(seat, sub);

    /// <summary>
    /// Harmless after the table has gone, since there is then nothing to leave.
    /// </summary>
    public void PlayerAccumulateUnsubscribe(int seat, Subscriber<int> sub) =>
        _Table?.PlayerAccumulateUnsubscribe(seat, sub);

    public void BroochSubscribe(int seat, Subscriber<List<Const.BroochType>> sub) => _Table?.BroochSubscribe(seat, sub);

    public void BroochUnsubscribe(int seat, Subscriber<List<Const.BroochType>> sub) =>
        _Table?.BroochUnsubscribe(seat, sub);

    /// <summary>
    /// False without a table, so a caller that waits for the player's turn does nothing between
    /// rounds.
    /// </summary>
    public bool IsYouTurn() => _Table?.IsYouTurn() ?? false;

    public bool IsYouAlreadyBorn() => _Table?.IsYouAlreadyBorn() ?? false;

    public int GetPlayerCardCount(int seat) => _Table?.GetPlayerCardCount(seat) ?? 0;

    public int GetMeldCount() => _Table?.GetMeldCount() ?? 0;

    public int GetMyMeldCount() => _Table?.GetMyMeldCount() ?? 0;

    /// <summary>
    /// Card 0 is a real card, so the answer for no table has to be -1.
    /// </summary>
    public int GetHeadCard() => _Table?.GetHeadCard() ?? -1;

    /// <summary>
    /// Null stands for no table; it is not turned into an empty list, so callers must test for it.
    /// </summary>
    public List<int>? GetDiscard() => _Table?.GetDiscard();

    public int GetStockCount() => _Table?.GetStockCount() ?? 0;

    /// <summary>
    /// Seat 0 is a real seat, so -1 stands for no table; check it before using it as an index.
    /// </summary>
    public int GetMySeat() => _Table?.GetMySeat() ?? -1;

    public List<int>? GetMyCard() => _Table?.GetMyCard();

    public bool GetCanShowSpayto() => _Table?.GetCanShowSpayto() ?? false;

    public Dictionary<int, Table.PlayerData>? GetPlayerData() => _Table?.GetPlayerData();

    /// <summary>
    /// Gives -1 without a table, which matches no seat, so a comparison with a real seat fails as
    /// it should.
    /// </summary>
    public int GetTurn() => _Table?.GetTurn() ?? -1;

    public Dictionary<int, Table.PlayerCard>? GetPlayerCard() => _Table?.GetPlayerCard();

    /// <summary>
    /// Null without a table, so a caller can cover that case and a meld that is not found with one
    /// test.
    /// </summary>
    public Table.PlayerMeld? GetMeld(int meld_index) => _Table?.GetMeld(meld_index);

    public int GetMyCardCount() => _Table?.GetMyCardCount() ?? 0;

    /// <summary>
    /// Answers false without a table, so a draw is not offered before the cards are dealt.
    /// </summary>
    public bool CanDrawFromStock() => _Table?.CanDrawFromStock() ?? false;

    /// <summary>Every meld on the table: seats in the order of their first meld, each seat's melds in order.</summary>
    public List<Table.PlayerMeld> GetPlayerMelds() =>
        _Table?.GetPlayerCard().Values.SelectMany(p => p.meld).ToList() ?? [];
}
