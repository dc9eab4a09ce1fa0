namespace Cardvale.Client;

/// <summary>What a button of the poker table's action bar stands for.</summary>
public enum PokerActionCode
{
    NOTHING,
    FOLD,
    FOLDCHK,
    CHECK,
    CALL,
    CALLANY,
    BET,
    RAISE,
    ALL_IN,
    REQUEST_JOIN,
    FILLER,
    CANCEL_JOIN,
}
