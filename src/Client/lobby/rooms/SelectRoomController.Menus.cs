/*
 * Stores what the player picks in the game menus in the shared _RoomOptions and hands it back as
 * config text, name keys and recent joins. Opening a menu passes the stored choices to the lobby;
 * picking a mode then stores it, builds that game's config for the caller and refreshes the names
 * on the listener. Stake and end point changes are filed under the mode stored at that moment, so
 * the mode has to be set first. The join methods of this class later read the same fields.
 */
using System.Globalization;
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

// What the game menus show and change: the open menu, the selected modes and stakes, and the last join of each game.
public sealed partial class SelectRoomController
{
    const int JackpotTab = 1;
    const int FishTab = 3;
    const int RpsTab = 4;

    public void RecvOpenRoomMenu(GameType game)
    {
        var options = _RoomOptions;
        options.game = game;
        // The game is noted even when no lobby scene is there to show its menu.
        if (Game.GetSceneLobby() is not { } lobby)
            return;
        switch (game)
        {
            case GameType.DUMMY:
                // The indexer needs an entry for RoomType.NORMAL to exist already, unlike
                // GetShowSpaytoMode, which answers false for a missing one.
                lobby.SelectRoomOpenDummyMenu(
                    0,
                    _Listener,
                    (int)options.lastDummyMode,
                    _ShowSpaytoMode[RoomType.NORMAL],
                    options.dummyIsCostLock
                );
                break;
            case GameType.DUMMY_LEAGUE:
                lobby.CreateLobbyFullScreenUI(() => UILeagueMenu.Create(0, _Listener, 0));
                break;
            case GameType.POKER:
                lobby.SelectRoomOpenPokerMenu(0, _Listener, 0, options.pokerAutoBuyIn, options.pokerCustomBuyIn);
                break;
            case GameType.SLOT:
                // The cast comes before the subtraction, so a small slot number gives a negative
                // tab argument instead of wrapping round. The default of 101 is passed as 99.
                lobby.SelectRoomOpenTab(JackpotTab, (int)options.lastSlotMode - 2);
                break;
            case GameType.POKDENG:
                lobby.SelectRoomPokdengOpenMenu(0, _Listener, 0);
                break;
            case GameType.RPS:
                lobby.SelectRoomOpenTab(RpsTab, (int)options.lastRPSMode);
                break;
            case GameType.FISHGAME:
                lobby.SelectRoomOpenTab(FishTab, 0);
                break;
        }
    }

    public void RecvCloseRoomMenu()
    {
        // Without a lobby or its top section this step is skipped, but the reset and the close
        // event still run.
        Game.GetSceneLobby()?.GetLobbyTopSection()?.SetIgnoreResetUI(false);
        Helper.ResetLobbyTopSection();
        onCloseRoomMenu?.Invoke();
    }

    public void DoOpenRoomMenu() => onOpenRoomMenu?.Invoke();

    /// <summary>
    /// Raises the event alone; RecvCloseRoomMenu is the one that also resets the top section.
    /// </summary>
    public void DoCloseRoomMenu() => onCloseRoomMenu?.Invoke();

    /// <summary>
    /// Stores the mode before building the config, because the Get...Config methods read it back
    /// from the options. For slots the index is the slot number itself. A game without a branch
    /// stores nothing and gets the default config.
    /// </summary>
    public void RecvSelectMode(GameType game, int index, Action<string>? onSelected)
    {
        var options = _RoomOptions;
        string config;
        switch (game)
        {
            case GameType.DUMMY:
                options.lastDummyMode = (DummyRoomType)index;
                config = GetDummyConfig();
                break;
            case GameType.POKER:
                options.lastPokerMode = (PokerRoomType)index;
                config = GetPokerConfig();
                break;
            case GameType.SLOT:
                options.lastSlotMode = (uint)index;
                config = GetSlotConfig();
                break;
            case GameType.POKDENG:
                options.lastPokdengMode = (PokdengRoomType)index;
                config = GetPokdengConfig();
                break;
            case GameType.RPS:
                options.lastRPSMode = (RPSRoomType)index;
                config = GetRPSConfig();
                break;
            default:
                config = GetDefaultConfig();
                break;
        }
        // The callback gets its config before the listener's names are refreshed, so code inside
        // it still sees the old names there.
        onSelected?.Invoke(config);
        SetupGameNameInfo();
    }

    public string GetDummyConfig()
    {
        var options = _RoomOptions;
        if (options.lastDummyMode == DummyRoomType.PRIVATE)
            return GetDefaultConfig();
        // The end point is reported for ADV alone. The stored choice isn't cleared in other modes,
        // so it shows again when the player returns to ADV.
        var endPoint = options.lastDummyMode == DummyRoomType.ADV ? (int)options.dummySelectGameMode : 0;
        return _Serializer(
            new NormalDummyConfig(
                options.dummyIsCostLock,
                (int)options.lastDummyMode,
                endPoint,
                (int)options.dummySelectedCostIndex,
                (int)options.dummyBindLock
            )
        );
    }

    public string GetPokerConfig()
    {
        var options = _RoomOptions;
        // Both sit-and-go modes share one stake index, the same split that RecvRoomCostIndex makes
        // when it stores one.
        var cash = options.lastPokerMode == PokerRoomType.CASH;
        return _Serializer(
            new PokerUIConfig(
                (int)options.lastPokerMode,
                (int)(cash ? options.pokerSelectedCostIndex : options.sitNGoSelectedCostIndex),
                (int)options.pokerBindLock,
                options.pokerAutoBuyIn
            )
        );
    }

    public string GetSlotConfig() => GetDefaultConfig();

    public string GetDefaultConfig() => _Serializer(new BaseConfig(0, 0));

    public string GetPokdengConfig() => _Serializer(new BaseConfig(0, (int)_RoomOptions.pokdengSelectedCostIndex));

    /// <summary>
    /// Mode 1 stands for paid here and 0 for anything else, paired with the stake index kept for
    /// that side.
    /// </summary>
    public string GetRPSConfig() =>
        _RoomOptions.lastRPSMode == RPSRoomType.PAID
            ? _Serializer(new BaseConfig(1, (int)_RoomOptions.rpsPaidSelectedCostIndex))
            : _Serializer(new BaseConfig(0, (int)_RoomOptions.rpsFreeSelectedCostIndex));

    /// <summary>
    /// Pushes text keys, not finished names. Call it after a mode changes, since the keys are
    /// worked out from the options at that moment; without a listener it does nothing.
    /// </summary>
    public void SetupGameNameInfo()
    {
        if (_Listener is not { } hub)
            return;
        var options = _RoomOptions;
        hub.GameModeName.SetValue(GameType.DUMMY, GetDummyRoomName());
        hub.GameModeName.SetValue(GameType.POKER, GetPokerRoomName());
        hub.GameModeName.SetValue(GameType.SLOT, GetSlotRoomName());
        hub.GameModeName.SetValue(GameType.POKDENG, GetPokdengRoomName());
        hub.GameModeName.SetValue(GameType.RPS, GetRPSRoomName());
    }

    /// <summary>
    /// A private room counts as basic here, as does STD.
    /// </summary>
    public string GetDummyRoomName() =>
        _RoomOptions.lastDummyMode == DummyRoomType.ADV ? "room_menu_title_advance" : "room_menu_title_basic";

    public string GetPokerRoomName() =>
        _RoomOptions.lastPokerMode switch
        {
            PokerRoomType.SITNGO => "poker_mode_sit_n_go",
            PokerRoomType.SITNGO_HOST => "poker_mode_sit_n_go_host",
            _ => "poker_mode_cash_game",
        };

    /// <summary>
    /// The key follows the slot number, so 101 gives slot_name_101.
    /// </summary>
    public string GetSlotRoomName() =>
        string.Format(CultureInfo.InvariantCulture, "slot_name_{0}", _RoomOptions.lastSlotMode);

    public string GetPokdengRoomName() => "pokdeng_mode_normal";

    public string GetRPSRoomName() =>
        _RoomOptions.lastRPSMode == RPSRoomType.PAID ? "room_menu_title_rps_extra" : "room_menu_title_rps_free";

    /// <summary>
    /// Files the index under the current mode, leaving the other mode's stake alone. In SITNGO an
    /// index of 3 goes to the sit-and-go field and the cash stake keeps its value. The conditional
    /// POKER case has to stand before the plain one, which would take both. An RPS mode that is
    /// neither free nor paid drops the index.
    /// </summary>
    public void RecvRoomCostIndex(GameType game, uint index)
    {
        var options = _RoomOptions;
        switch (game)
        {
            case GameType.DUMMY:
                options.dummySelectedCostIndex = index;
                break;
            case GameType.POKER when options.lastPokerMode != PokerRoomType.CASH:
                options.sitNGoSelectedCostIndex = index;
                break;
            case GameType.POKER:
                options.pokerSelectedCostIndex = index;
                break;
            case GameType.POKDENG:
                options.pokdengSelectedCostIndex = index;
                break;
            case GameType.RPS when options.lastRPSMode == RPSRoomType.PAID:
                options.rpsPaidSelectedCostIndex = index;
                break;
            case GameType.RPS when options.lastRPSMode == RPSRoomType.FREE:
                options.rpsFreeSelectedCostIndex = index;
                break;
        }
    }

    /// <summary>
    /// Takes effect with the next SendDummyJoin; a Dummy quick join sets it back to false.
    /// </summary>
    public void RecvDummyLockRoomCost(bool enable) => _RoomOptions.dummyIsCostLock = enable;

    /// <summary>
    /// Ignored outside ADV, so an event from another mode's menu can't overwrite the end point
    /// chosen there.
    /// </summary>
    public void RecvDummyRoomEndPoint(uint endPoint)
    {
        if (_RoomOptions.lastDummyMode == DummyRoomType.ADV)
            _RoomOptions.dummySelectGameMode = (DummyEndPoint)endPoint;
    }

    public void RecvTogglePokerAutoBuyin(bool isAutoBuyIn) => _RoomOptions.pokerAutoBuyIn = isAutoBuyIn;

    /// <summary>
    /// While this is on, a cash join made from a JoinOption asks for the amount first, and
    /// JoinPokerRoom leaves out its few-chips question.
    /// </summary>
    public void RecvTogglePokerCustomBuyin(bool isCustomBuyIn) => _RoomOptions.pokerCustomBuyIn = isCustomBuyIn;

    /// <summary>
    /// Rebuilds the last join as an option. Slots carry their number in the mode position, which is
    /// where JoinSlotWithOption looks for it. The final 0 means that no poker buy-in is remembered.
    /// Games without an arm get the Dummy values.
    /// </summary>
    public JoinOption GetRecentJoinOption(GameType game)
    {
        var options = _RoomOptions;
        return game switch
        {
            GameType.POKER => new(options.lastPokerCostSelect, (uint)options.lastPokerMode, DummyEndPoint.ONE_ROUND, 0),
            GameType.SLOT => new(0, options.lastSlotMode, DummyEndPoint.ONE_ROUND, 0),
            GameType.POKDENG => new(
                options.lastPokdengCostSelect,
                (uint)options.lastPokdengMode,
                DummyEndPoint.ONE_ROUND,
                0
            ),
            GameType.RPS => new(options.lastRPSCostSelect, (uint)options.lastRPSMode, DummyEndPoint.ONE_ROUND, 0),
            GameType.FISHGAME => new(0, 0, DummyEndPoint.ONE_ROUND, 0),
            _ => new(options.lastDummyCostSelect, (uint)options.lastDummyMode, options.dummySelectGameMode, 0),
        };
    }

    /// <summary>
    /// Falls back to the Dummy flag for games without an arm, to match GetRecentJoinOption.
    /// </summary>
    public bool GetPlayedGame(GameType game) =>
        game switch
        {
            GameType.POKER => _RoomOptions.pokerPlayed,
            GameType.SLOT => _RoomOptions.slotPlayed,
            GameType.POKDENG => _RoomOptions.pokdengPlayed,
            GameType.RPS => _RoomOptions.rpsPlayed,
            GameType.FISHGAME => _RoomOptions.fishGamePlayed,
            _ => _RoomOptions.dummyPlayed,
        };

    public bool GetShowSpaytoMode(RoomType type) => _ShowSpaytoMode.GetValueOrDefault(type);

    /// <summary>
    /// Room types other than these two are dropped, and any nonzero flag means on. The value is
    /// stored before the listener is told, so a menu opened in response reads the new setting.
    /// </summary>
    void OnRecvEnableShowSpaytoMode(uint type, uint is_enable)
    {
        var room = (RoomType)type;
        if (room is not (RoomType.NORMAL or RoomType.TOURNAMENT))
            return;
        _ShowSpaytoMode[room] = is_enable != 0;
        _Listener?.DoUpdateShowSpaytoMode(room, is_enable != 0);
    }

    /// <summary>A record as the YAML mapping of its fields, in order.</summary>
    static string Config(object record) =>
        string.Join(
            "\n",
            record
                .GetType()
                .GetProperties()
                .Select(field =>
                    $"{field.Name}: {(field.GetValue(record) is bool flag ? (flag ? "true" : "false") : Convert.ToString(field.GetValue(record), CultureInfo.InvariantCulture))}"
                )
        );
}

/// <summary>The choices of a game without more to say, handed to a mode's callback.</summary>
public sealed record BaseConfig(int mode, int currentIndex);

/// <summary>
/// When Config writes this record, the parameter names become the keys, as in "costLocked: false"
/// and "currentMode: 0", so renaming one changes the text its readers get.
/// </summary>
public sealed record NormalDummyConfig(
    bool costLocked,
    int currentMode,
    int currentEndpoint,
    int currentCostIndex,
    int dummyBindLocked
);

/// <summary>
/// The stake index belongs to cash or sit-and-go depending on mode. Config writes the flag in lower
/// case, "autoBuyin: true", where a plain conversion would give "True".
/// </summary>
public sealed record PokerUIConfig(int mode, int currentCostIndex, int pokerBindLocked, bool autoBuyin);
