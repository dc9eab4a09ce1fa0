namespace Cardvale.Client;

public sealed partial class PokdengRoom
{
    /// <summary>One round as the server has told it, made anew at every board begin.</summary>
    public sealed class RoomData
    {
        public enum GamePhase
        {
            NONE = 0,
            BET = 1,
            DRAW = 2,
            RESULT = 3,
        }

        public GamePhase phase = GamePhase.NONE;
        public int playingPos = -1;
        public int myPos = -1;

        /// <summary>The last time limit received, in milliseconds as sent.</summary>
        public float timeout;
        public bool waitingToLeave;
        public List<PlayerInfo> players = [];

        /// <summary>One position of the round; position 0 deals.</summary>
        public sealed class PlayerInfo
        {
            public uint userId;
            public ulong chips;
            public ulong bets;
            public long diff;
            public bool isAFK;

            /// <summary>Card ids, -1 for a face-down card; null until the deal.</summary>
            public List<int>? cards;
            public PokdengRank rank = PokdengRank.NONE;
            public uint multi = 1;
            public uint point;
            public uint score;

            public void SaveCardResult(PokdengCardsResult result) =>
                (rank, point, multi, score) = (
                    (PokdengRank)(result.hand_set + 1),
                    result.points,
                    result.multi,
                    result.score
                );
        }
    }

    /// <summary>What happens at the table, for the scene. An event without a listener is skipped.</summary>
    public sealed class PokdengBoardDelegate
    {
        public Action? OnBoardBegin;
        public Action<uint, uint>? OnBoardRoundBegin;
        public Action? OnBoardBetPhase;
        public Action? OnBoardDrawPhase;
        public Action? OnBoardEndPhase;
        public Action? OnBoardRefreshRank;
        public Action<uint, ulong>? OnBoardPlayerBet;

        /// <summary>Position, card (-1 face down) and whether it is shown.</summary>
        public Action<uint, int, bool>? OnBoardPlayerDraw;

        /// <summary>Position and milliseconds to decide.</summary>
        public Action<uint, float>? OnBoardPlayerTurn;
        public Action<string, object[]?>? OnBoardMessage;
        public Action<Action>? OnBoardWaitAction;
        public Action<bool>? OnObserverWaiting;

        /// <summary>Position, sticker pack and sticker.</summary>
        public Action<uint, uint, uint>? OnEmotion;

        /// <summary>From position, to position and the thrown item.</summary>
        public Action<uint, uint, uint>? OnAction;
        public Action<uint, string>? OnMessage;
    }
}
