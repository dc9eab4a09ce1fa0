/*
 * Turns a tap on a lobby button into a quick join. OnCreate works out the game type and takes the
 * lobby's listener once; OnClick runs its checks and logging in order, then passes the type and a
 * mode number to that listener.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>A lobby button that joins one game at the suggested stake, and may open that game's menu too.</summary>
public sealed class QuickJoinButton : Component
{
    public enum QuickJoinGame
    {
        DUMMY = 0,
        POKER_CASH = 1,
        POKER_SITNGO = 2,
        SLOT = 3,
        POKDENG = 4,
        RPS = 5,
        FISHGAME = 6,
        POKER_SITNGO_HOST = 7,
    }

    SelectRoomListener? _Listener;

    public bool _OpenRoomMenu { get; init; }
    public QuickJoinGame _Game { get; init; } = QuickJoinGame.DUMMY;
    public string _LogFirebase { get; init; } = "";
    public GameType _GameType { get; private set; }

    public void OnClick()
    {
        // The content check comes first, so a game whose content is missing is neither logged nor
        // joined.
        if (!AddressablesRequired.CheckRequired(_GameType, showPopup: true))
            return;
        // When CheckShowDummy returns true the tap ends here, before the log and the join.
        if (_Game == QuickJoinGame.DUMMY && CheckTutorial.CheckShowDummy())
            return;
        if (_Game == QuickJoinGame.DUMMY)
            Helper.LogFirebase("game_start");
        if (_LogFirebase != "")
            Helper.LogFirebase(_LogFirebase);
        if (_Listener is null)
            return;
        // Poker's two sit-and-go choices need their own room type; cash poker and the other games
        // go with mode 0.
        var mode = _Game switch
        {
            QuickJoinGame.POKER_SITNGO => (int)PokerRoomType.SITNGO,
            QuickJoinGame.POKER_SITNGO_HOST => (int)PokerRoomType.SITNGO_HOST,
            _ => 0,
        };
        _Listener.DoQuickJoin(_GameType, mode);
        if (_OpenRoomMenu)
            _Listener.DoOpenGameMenu(_GameType);
    }

    protected override void OnCreate()
    {
        // The three poker choices share the last arm, and OnClick tells them apart again by mode.
        _GameType = _Game switch
        {
            QuickJoinGame.DUMMY => GameType.DUMMY,
            QuickJoinGame.SLOT => GameType.SLOT,
            QuickJoinGame.POKDENG => GameType.POKDENG,
            QuickJoinGame.RPS => GameType.RPS,
            QuickJoinGame.FISHGAME => GameType.FISHGAME,
            _ => GameType.POKER,
        };
        _Listener = Game.GetSceneLobby()?.GetSelectRoomListener();
        Node.Pressable(() => OnClick());
    }
}
