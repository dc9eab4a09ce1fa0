namespace Cardvale.Client;

// Small texts and values that the Dummy table's widgets share.
public static partial class Helper
{
    /// <summary>The seat whose used cards hold the one that ended the round, or -1.</summary>
    public static int GetSeatEnd(RoundResult result) =>
        Array.FindIndex(result.player, player => player.used_card_type.Contains(2u));

    /// <summary>The card that ended the round, or -1.</summary>
    public static int GetCardEnd(RoundResult result)
    {
        foreach (var player in result.player)
        {
            var at = Array.IndexOf(player.used_card_type, 2u);
            if (at >= 0 && at < player.used_card.Length)
                return (int)player.used_card[at];
        }
        return -1;
    }

    public static string GetRoundScoreText(int score) => ScoreText("F1FF00FF", score);

    public static string GetAccumulateScoreText(int score) => ScoreText("FFFFFFFF", score);

    static string ScoreText(string colour, int score) =>
        string.Format("<color=#{0}>{1}{2:N0}P</color>", colour, score > 0 ? "+" : "", score);

    public static int GetRoomModePoint(Const.DummyEndPoint mode) => Const.GAME_MODE_INT[(int)mode];
}
