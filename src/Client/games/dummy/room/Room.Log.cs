/*
 * Builds each line from a code and its parameters with LogLine, and Write sends it to the chat as
 * a system message. The network handlers call the Log methods after the move has been applied,
 * because several of them read the table to learn what happened. Where the facts for a line are
 * missing, such as a card or a meld, no line is written.
 */
namespace Cardvale.Client;

// The round's log: one system line for each event worth telling, as a rich message of a "dummy_log_" code.
public sealed partial class Room
{
    /// <summary>A log line's text: {"code":"...","params":[...]}, strings quoted as given, numbers bare.</summary>
    static string LogLine(string code, params object[] parameters)
    {
        // For example, the code dummy_log_start_round with round 3 gives
        // {"code":"dummy_log_start_round","params":[3]}; without parameters the "params" part is
        // left out.
        var line = $"{{\"code\":\"{code}\"";
        if (parameters.Length > 0)
            line +=
                ",\"params\":[" + string.Join(",", parameters.Select(p => p is string s ? $"\"{s}\"" : $"{p}")) + "]";
        return line + "}";
    }

    void Write(string code, params object[] parameters) => AddSystemMessage(LogLine(code, parameters));

    string SeatName(uint seat) => GetPlayerSeatDisplayName((int)seat);

    static string CardName(int card) => Helper.GetCardString(card);

    static string CardNames(IEnumerable<uint> cards) => Helper.GetCardString(cards.Select(c => (int)c));

    void LogStartRound(uint round) => Write("dummy_log_start_round", round);

    void LogRoundEnd(uint round, RoundResult result)
    {
        // A round that ends with type END has no closing card to name, so its line carries the
        // round alone.
        if (result.type == (uint)Const.GameEndType.END)
        {
            Write("dummy_log_endgame_deck", round);
            return;
        }
        var seat = Helper.GetSeatEnd(result);
        var card = Helper.GetCardEnd(result);
        // The type picks an entry of the code table below, so only types under END may pass. Seat
        // and card are -1 when no used card is marked with type 2.
        if (result.type > (uint)Const.GameEndType.END || seat < 0 || card < 0)
            return;
        // The round goes in as text and so comes out quoted, unlike the bare number in the line
        // for the round's start.
        Write(Const.KNOCK_TYPE_END_GAME_CODE[(int)result.type], SeatName((uint)seat), CardName(card), $"{round}");
    }

    void LogDrawFromStock(uint player) => Write("dummy_log_draw_card", SeatName(player));

    void LogDrawFromDiscard(uint player)
    {
        // Stops when there is no table or the table answers a negative card; otherwise the pattern
        // stores the card in deepest.
        if (_Table is null || _Table.GetRecentFirstDiscardID() is not (>= 0 and var deepest))
            return;
        var code = deepest == _Table.GetHeadCard() ? "dummy_log_meld_headcard" : "dummy_log_meld_card";
        Write(code, SeatName(player), CardName(deepest));
    }

    void LogMeld(uint player, uint[] card)
    {
        // The mark must be read before it is reset on the next line, or the meld after a pick-up
        // would be logged as an ordinary one.
        var born = _Table?.IsDrawFromDiscardBefore() ?? false;
        _Table?.ResetDrawFromDiscardMark();
        Write(born ? "dummy_log_born_set" : "dummy_log_play_set", SeatName(player), CardNames(card));
    }

    void LogLayoff(uint player, uint meld_index, uint[] card)
    {
        // The message names the meld by index only, so the owner's seat for the line comes from
        // the table.
        if (GetMeld((int)meld_index) is not { } meld)
            return;
        Write("dummy_log_layoff_card", SeatName(player), CardNames(card), SeatName((uint)meld.owner));
    }

    void LogDiscard(uint player, uint card) => Write("dummy_log_discard", SeatName(player), CardName((int)card));

    void LogEventText(RoundEventText.EventText text)
    {
        // These two codes name a seat and a card at most, so the sender in From_id is not looked
        // at.
        if (text.Code is "dummy_log_discard_full" or "dummy_log_discard_mee")
        {
            if (text.Target_id == -1)
                Write(text.Code);
            else if (text.Card_Id >= 0)
                Write(text.Code, SeatName((uint)text.Target_id), CardName(text.Card_Id));
            return;
        }
        // The bare line needs both ids to be -1; otherwise the line names target, card and sender
        // in that order, and a negative card drops it.
        if (text.Target_id == -1 && text.From_id == -1)
            Write(text.Code);
        else if (text.Card_Id >= 0)
            Write(text.Code, SeatName((uint)text.Target_id), CardName(text.Card_Id), SeatName((uint)text.From_id));
    }
}
