namespace Cardvale.Client;

/// <summary>What happens at the poker table, for the views. Positions are those of the current hand.</summary>
public sealed class PokerBoardDelegateReceiver
{
    public Action<long[]>? OnRoomInfo;

    /// <summary>Small and big blind, the round, the player's rank (0 when unknown) and the next big blind.</summary>
    public Action<long, long, int, int, int>? OnRoundInfo;
    public Action<uint, uint>? OnPlayerRank;
    public Action<int>? OnBoardStart;
    public Action<uint, ulong, ulong>? OnCashgameRoundInfo;
    public Action<int>? OnBoardResume;

    /// <summary>Room id, game mode, small and big blind.</summary>
    public Action<int, int, long, long>? OnSetupRoomInfo;

    /// <summary>The hand's records, the client position, the phase and whether invitations are allowed.</summary>
    public Action<PokerPlayerInfo[], int, int, bool>? OnSetupPlayerSeat;
    public Action<int[]>? OnSetupPlayerCard;
    public Action<ulong>? OnSetupPokerTable;

    /// <summary>Position, chips left and the bet.</summary>
    public Action<uint, ulong, ulong>? OnPlayerBet;

    /// <summary>Position, chips left, the round bet and the pot.</summary>
    public Action<uint, ulong, ulong, ulong>? OnPlayerCall;
    public Action<uint>? OnPlayerCheck;
    public Action<uint>? OnPlayerFold;

    /// <summary>Position, chips left, the bet raised to and the pot.</summary>
    public Action<uint, ulong, ulong, ulong>? OnPlayerRaise;

    /// <summary>Position, chips left and the round bet.</summary>
    public Action<uint, ulong, ulong>? OnPlayerAllIn;

    /// <summary>Position, milliseconds to act and the position's round bet.</summary>
    public Action<uint, uint, ulong>? OnNextPlayer;
    public Action<uint>? OnEndPlayer;

    /// <summary>Phase, board, pot, the count of players still in and whether this is a rejoin.</summary>
    public Action<int, uint[]?, ulong, int, bool>? OnNextPhase;
    public Action<PokerRank, uint[]?>? OnShowPossible;

    /// <summary>Client position, hole cards, revealed hands and board.</summary>
    public Action<int, uint[]?, uint[][]?, uint[]?>? OnShowCardRank;
    public Action<PokerRankDisplay, PokerRank, uint[]?>? OnUpdateRankingGuide;
    public Action<uint[][], bool>? OnRevealAllCards;

    /// <summary>Revealed hands, the winners of each pot and the seconds until the next hand.</summary>
    public Action<uint[][]?, List<PlayerResultInfo[]>?, uint>? OnEndResult;
    public Action<uint, uint[]>? OnRevealHand;
    public Action<uint[]>? OnGMView;
    public Action? OnObserverWaiting;
    public Action? OnObserverCancelWaiting;

    /// <summary>User id, sticker pack and sticker.</summary>
    public Action<uint, uint, uint>? OnEmotion;

    /// <summary>From position, to position and the thrown item.</summary>
    public Action<uint, uint, uint>? OnAction;
    public Action<uint, string>? OnMessage;
}
