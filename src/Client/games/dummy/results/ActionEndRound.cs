/*
 * Takes the round's result when constructed and shows it when started. The constructor keeps the
 * scores of the active seats, Start checks that the room is still ending, and Show ranks those
 * scores and fills the board seat by seat, ending with the remaining cards.
 */
namespace Cardvale.Client;

/// <summary>Opens the round's score board, unless the next round has begun meanwhile. It ends at once.</summary>
public sealed class ActionEndRound : VisualActionBased
{
    /// <summary>Where a seat stands on the board, and its dense rank.</summary>
    public readonly record struct RankAndPosition(int rank, int pos);

    readonly RoundResult result;
    readonly uint[] discard;
    readonly uint[] stock;
    readonly Dictionary<int, int> players = [];

    public ActionEndRound(RoundResult result, uint[] discard, uint[] stock)
    {
        (this.result, this.discard, this.stock) = (result, discard, stock);
        var room = Game.GetInstance().DummyRoom;
        // Active seats are read now and not in Start, so a later change of the room does not alter
        // who is ranked.
        for (var seat = 0; seat < result.player.Length; seat++)
            if (room?.GetActiveSeat(seat) == true)
                players[seat] = result.player[seat].accumulate_score;
    }

    /// <summary>Highest first, keeping seat order among equal scores; equal scores share a rank.</summary>
    public static Dictionary<int, RankAndPosition> Rank(IReadOnlyDictionary<int, int> scores)
    {
        var order = scores.OrderByDescending(pair => pair.Value).ThenBy(pair => pair.Key).ToList();
        var ranks = new Dictionary<int, RankAndPosition>();
        for (var pos = 0; pos < order.Count; pos++)
        {
            // Scores of 50, 80, 50 and 20 for seats 0 to 3 give the order 1, 0, 2, 3 with ranks 0,
            // 1, 1, 2 and positions 0, 1, 2, 3.
            var rank =
                pos == 0 ? 0
                : order[pos].Value == order[pos - 1].Value ? ranks[order[pos - 1].Key].rank
                : ranks[order[pos - 1].Key].rank + 1;
            ranks[order[pos].Key] = new(rank, pos);
        }
        return ranks;
    }

    public override void Start()
    {
        if (Game.GetInstance().DummyRoom is { } room && room.GetState() == Room.State.ENDING)
            Show(room);
        // Outside the condition, so the action also ends when no board is shown.
        InvokeEndEvent();
    }

    void Show(Room room)
    {
        SoundManager.PlayAudio(SoundManager.SFX.ScoreBoard);
        var board = UIEndRound.Create();
        var ranks = Rank(players);
        // Empty places follow the ranked ones: with three ranked seats the first empty place is 3.
        var empty = ranks.Count;
        for (var seat = 0; seat < result.player.Length && seat < UIEndRound.Places; seat++)
            if (ranks.TryGetValue(seat, out var place))
                board.AddScore(
                    room.GetUserID(seat),
                    seat,
                    place.rank,
                    place.pos,
                    result.player[seat],
                    (int)result.head_card
                );
            else
                board.AddEmpty(empty++);
        board.SetRoomText(room.GetRoomInfo().GetValue());
        board.GetRemainCardPanel().InsertCard(stock, discard);
    }
}
