/*
 * Gives each of the 52 cards a fixed id, on which the arithmetic in the rest of Card depends.
 * Neighbouring faces of a suit differ by 1, so runs are found by counting up, and equal faces
 * differ by 13, so sets are found by adding 13, 26 and 39. Changing a value would break GetSuit,
 * GetFace and the order of CardString.
 */
namespace Cardvale.Client;

// Every card by name: suit * 13 + face.
public static partial class Card
{
    /// <summary>
    /// Zero is a real card, so a search for a card needs -1 as its "none", as LayoffList uses.
    /// </summary>
    public const int TWO_CLUB = 0;
    public const int THREE_CLUB = 1;
    public const int FOUR_CLUB = 2;
    public const int FIVE_CLUB = 3;
    public const int SIX_CLUB = 4;
    public const int SEVEN_CLUB = 5;
    public const int EIGHT_CLUB = 6;
    public const int NINE_CLUB = 7;
    public const int TEN_CLUB = 8;
    public const int JACK_CLUB = 9;
    public const int QUEEN_CLUB = 10;
    public const int KING_CLUB = 11;
    /// <summary>
    /// The next id, 13, is a two of another suit, so consecutive ids alone don't prove a run; IsRun
    /// compares faces too.
    /// </summary>
    public const int ACE_CLUB = 12;

    public const int TWO_DIAMOND = 13;
    public const int THREE_DIAMOND = 14;
    public const int FOUR_DIAMOND = 15;
    public const int FIVE_DIAMOND = 16;
    public const int SIX_DIAMOND = 17;
    public const int SEVEN_DIAMOND = 18;
    public const int EIGHT_DIAMOND = 19;
    public const int NINE_DIAMOND = 20;
    public const int TEN_DIAMOND = 21;
    public const int JACK_DIAMOND = 22;
    public const int QUEEN_DIAMOND = 23;
    public const int KING_DIAMOND = 24;
    /// <summary>
    /// The last id from which MeldList starts a set: three suits are needed, and above 25 only two
    /// remain.
    /// </summary>
    public const int ACE_DIAMOND = 25;

    public const int TWO_HEART = 26;
    public const int THREE_HEART = 27;
    public const int FOUR_HEART = 28;
    public const int FIVE_HEART = 29;
    public const int SIX_HEART = 30;
    public const int SEVEN_HEART = 31;
    public const int EIGHT_HEART = 32;
    public const int NINE_HEART = 33;
    public const int TEN_HEART = 34;
    public const int JACK_HEART = 35;
    public const int QUEEN_HEART = 36;
    public const int KING_HEART = 37;
    public const int ACE_HEART = 38;

    public const int TWO_SPADE = 39;
    public const int THREE_SPADE = 40;
    public const int FOUR_SPADE = 41;
    public const int FIVE_SPADE = 42;
    public const int SIX_SPADE = 43;
    public const int SEVEN_SPADE = 44;
    public const int EIGHT_SPADE = 45;
    public const int NINE_SPADE = 46;
    public const int TEN_SPADE = 47;
    public const int JACK_SPADE = 48;
    /// <summary>
    /// 49 / 13 gives suit 3 and 49 % 13 gives face 10, yet GetScore returns 50 for it before
    /// looking at the face.
    /// </summary>
    public const int QUEEN_SPADE = 49;
    public const int KING_SPADE = 50;
    public const int ACE_SPADE = 51;
}
