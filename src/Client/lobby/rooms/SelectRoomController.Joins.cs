/*
 * Turns a player's wish to play into a request to the server, or into a message box when a check
 * fails. RecvJoin takes its stake and mode from the shared _RoomOptions, RecvJoinWithOption takes
 * them from a JoinOption and writes them back there, and RecvQuickJoin uses the levels suggested
 * or preselected in the stored room data. The first two meet in SendDummyJoin and JoinPokerRoom,
 * while a quick join goes straight to NetworkHelper. Data that a path depends on must already be
 * in _RoomOptions, since a branch that lacks it ends without sending.
 */
using System.Globalization;
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

// Every way into a game: a plain join button, a menu's stake button, a quick join and a private room.
public sealed partial class SelectRoomController
{
    /// <summary>
    /// Both JoinPokerRoom and QuickJoinPoker build the hosted sit-and-go request from these values,
    /// so a change here reaches the two of them.
    /// </summary>
    const uint HostType = 2;
    const uint HostMode = 1;
    const uint HostMinPlayers = 5;
    const uint HostMaxPlayers = 9;

    /// <summary>
    /// Joins with what the open menu has stored. The param array matters for poker, where its first
    /// item is the buy-in, and for slots, where it is the slot number. If that item can't be read,
    /// no request goes out.
    /// </summary>
    public void RecvJoin(GameType game, object[] param)
    {
        var options = _RoomOptions;
        options.isQuickPlay = false;
        Game.GetInstance().UserCache.AddUserPlayedCount();
        switch (game)
        {
            case GameType.DUMMY:
                var std = options.lastDummyMode == DummyRoomType.STD;
                var dummyCost = GetDummyCostIndex();
                // The lock is the highest stake index open to an account that isn't bound. With a
                // lock of 2, index 2 joins and index 3 brings up the prompt; a bound account skips
                // the comparison.
                if (!IsBound && options.dummyBindLock < dummyCost)
                    ShowBindPrompt("bind_reason_dummy");
                else
                    SendDummyJoin(std ? 0 : (uint)options.dummySelectGameMode, dummyCost, std);
                break;
            case GameType.DUMMY_LEAGUE:
                NetworkHelper.SendTournamentJoin();
                break;
            case GameType.POKER:
                var level =
                    options.lastPokerMode != PokerRoomType.CASH
                        ? options.sitNGoSelectedCostIndex
                        : options.pokerSelectedCostIndex;
                if (!TryParam(param, out ulong buyIn))
                    return;
                if (IsBound || options.pokerBindLock >= level)
                    JoinPokerRoom(level, buyIn, options.lastPokerMode);
                else
                    ShowBindPrompt("bind_reason_poker");
                break;
            case GameType.SLOT:
                if (TryParam(param, out uint slot))
                    NetworkHelper.SendJoinSlotRoomV2(slot);
                break;
            case GameType.POKDENG:
                NetworkHelper.SendPokdengFindRoom(0, options.pokdengSelectedCostIndex);
                break;
            case GameType.RPS:
                // Free and paid tables keep separate stake indexes. A mode that is neither gives
                // null, which ends the join below rather than sending stake 0.
                var cost = options.lastRPSMode switch
                {
                    RPSRoomType.FREE => options.rpsFreeSelectedCostIndex,
                    RPSRoomType.PAID => options.rpsPaidSelectedCostIndex,
                    _ => (uint?)null,
                };
                if (cost is null)
                    return;
                Log.Info($"Join RPS mode: {options.lastRPSMode} cost: {cost}");
                NetworkHelper.SendRPSJoin((uint)options.lastRPSMode, cost.Value);
                break;
        }
    }

    /// <summary>
    /// Joins with a complete choice handed in by the caller, then records it so that
    /// GetRecentJoinOption and GetPlayedGame can report it. Remember also makes the game the
    /// current one.
    /// </summary>
    public void RecvJoinWithOption(GameType game, JoinOption option)
    {
        var options = _RoomOptions;
        options.isQuickPlay = false;
        Game.GetInstance().UserCache.AddUserPlayedCount();
        switch (game)
        {
            case GameType.DUMMY:
                JoinDummyWithOption(option);
                break;
            case GameType.POKER:
                JoinPokerWithOption(option);
                break;
            case GameType.SLOT:
                JoinSlotWithOption(option.modeIndex);
                break;
            case GameType.POKDENG:
                (options.pokdengPlayed, options.lastPokdengCostSelect) = (true, option.costIndex);
                NetworkHelper.SendPokdengFindRoom(option.modeIndex, option.costIndex);
                Remember(GameType.POKDENG);
                break;
            case GameType.RPS:
                JoinRPSWithOption(option);
                break;
            case GameType.FISHGAME:
                // There is no mode or stake to pick here, so this branch turns isQuickPlay back on
                // after the reset above.
                if (!CheckFeatureAvailable("FISH_GAME"))
                    return;
                (options.isQuickPlay, options.fishGamePlayed) = (true, true);
                Remember(GameType.FISHGAME);
                NetworkHelper.SendFishFindRoom();
                break;
        }
    }

    /// <summary>
    /// Joins without asking for a stake. Branches with a condition do nothing until their options
    /// have arrived. The played flags and last-stake fields stay as they are, because this path
    /// doesn't go through the methods that set them.
    /// </summary>
    public void RecvQuickJoin(GameType game, int mode)
    {
        var options = _RoomOptions;
        Game.GetInstance().UserCache.AddUserPlayedCount();
        switch (game)
        {
            case GameType.DUMMY when options.dummyChipOptions is { } chips:
                Helper.LogFirebase("game_start");
                // A quick join can't lead to a private room, so that mode falls back to STD. This
                // has to come before the guide value is worked out below: PRIVATE then gives 1, as
                // STD does, while ADV gives 0.
                if (options.lastDummyMode == DummyRoomType.PRIVATE)
                    options.lastDummyMode = DummyRoomType.STD;
                (options.isQuickPlay, options.game) = (true, GameType.DUMMY);
                (options.dummySelectGameMode, options.dummyIsCostLock) = (DummyEndPoint.ONE_ROUND, false);
                options.dummySelectedCostIndex = chips.select;
                var guide = options.lastDummyMode == DummyRoomType.STD ? 1u : 0;
                NetworkHelper.SendDummyFindRoom(0, chips.select, guide, 0);
                break;
            case GameType.POKER:
                QuickJoinPoker(mode);
                break;
            case GameType.SLOT:
                (options.isQuickPlay, options.game) = (true, GameType.SLOT);
                NetworkHelper.SendJoinSlotRoomV2(options.lastSlotMode);
                break;
            case GameType.POKDENG when options.pokdengChipOption is { } pokdeng:
                (options.isQuickPlay, options.game, options.lastPokdengMode) = (
                    true,
                    GameType.POKDENG,
                    PokdengRoomType.NORMAL
                );
                options.pokdengSelectedCostIndex = pokdeng.select;
                NetworkHelper.SendPokdengFindRoom(0, pokdeng.select);
                break;
            case GameType.RPS when options.rpsFreeOptions is { } rps:
                (options.isQuickPlay, options.game, options.lastRPSMode) = (true, GameType.RPS, RPSRoomType.FREE);
                options.rpsFreeSelectedCostIndex = rps.select;
                NetworkHelper.SendRPSJoin(0, rps.select);
                break;
            case GameType.FISHGAME when CheckFeatureAvailable("FISH_GAME"):
                (options.isQuickPlay, options.game) = (true, GameType.FISHGAME);
                NetworkHelper.SendFishFindRoom();
                break;
        }
    }

    public void RecvCreateDummyPrivateRoom(CreatePrivateRoomSettingsV2 setting)
    {
        // The same bind rule as for a public table, applied to the stake index in the settings.
        if (IsBound || _RoomOptions.dummyBindLock >= setting.cost_index)
            NetworkHelper.SendPrivateRoomCreateV2(setting);
        else
            ShowBindPrompt("bind_reason_dummy");
    }

    /// <summary>Sends the poker join at a level, unless the balance asks for a word first.</summary>
    public void JoinPokerRoom(uint level, ulong buyin, PokerRoomType mode)
    {
        var options = _RoomOptions;
        // Read before any box opens, so pressing OK later sends the toggle as it stood when the
        // join was asked for.
        var autoBuyIn = options.pokerAutoBuyIn;
        switch (mode)
        {
            case PokerRoomType.SITNGO_HOST:
                NetworkHelper.SendPokerRoomCreate(new(HostType, HostMode, 0, HostMinPlayers, HostMaxPlayers));
                break;
            case PokerRoomType.CASH:
                var cash = Game.GetInstance().PokerModeOption.GetCashGameConfigFromIndex((int)level);
                // A buy-in above the table's maximum goes straight through, as does any amount
                // while custom buy-in is on. Otherwise the player must confirm first. With a
                // maximum of 1000 and custom buy-in off, 1001 is sent at once and 1000 opens the
                // box.
                if (cash.maxBuy < buyin || options.pokerCustomBuyIn)
                    SendPokerJoin(level, buyin, autoBuyIn, mode);
                else
                    UIMSGBox
                        .Create()
                        .SetupOKCancelCode(
                            "msg_box_notice_title",
                            "poker_join_few_chip",
                            () => SendPokerJoin(level, buyin, autoBuyIn, mode)
                        );
                break;
            // Auto buy-in is sent as off here, whatever the player's toggle says.
            case PokerRoomType.SITNGO:
                // Kept as the service has it: a balance of exactly the buy-in is refused too.
                if (Game.GetInstance().PokerModeOption.GetSitAndGoConfigFromIndex((int)level).buyIn >= buyin)
                    UIMSGBox.Create().SetupOKCancelCode("msg_box_notice_title", "error_invalid_cost");
                else
                    SendPokerJoin(level, buyin, false, mode);
                break;
        }
    }

    void JoinDummyWithOption(JoinOption option)
    {
        var options = _RoomOptions;
        var std = option.modeIndex == (uint)DummyRoomType.STD;
        var cost = DummyCostAt(option.costIndex);
        if (!IsBound && options.dummyBindLock < cost)
        {
            ShowBindPrompt("bind_reason_dummy");
            return;
        }
        // Nothing is stored until the bind check has passed. Two forms of the stake are kept: the
        // result of DummyCostAt for the menu and the request, and the raw option index for
        // GetRecentJoinOption, whose answer is again a JoinOption.
        options.dummySelectedCostIndex = cost;
        options.lastDummyMode = (DummyRoomType)option.modeIndex;
        options.dummySelectGameMode = option.dummyEndPoint;
        (options.lastDummyCostSelect, options.dummyPlayed) = (option.costIndex, true);
        SendDummyJoin(std ? 0 : (uint)option.dummyEndPoint, cost, std);
        Remember(GameType.DUMMY);
    }

    /// <summary>
    /// Callers pass mode 0 together with guide for STD, and the chosen end point without it
    /// otherwise. The cost lock isn't a parameter but is read from the shared options, so it must
    /// be set before the call.
    /// </summary>
    void SendDummyJoin(uint mode, uint cost, bool guide)
    {
        var locked = _RoomOptions.dummyIsCostLock;
        NetworkHelper.SendDummyFindRoom(mode, cost, guide ? 1u : 0, locked ? 1u : 0);
        Helper.LogFirebase("game_start");
        Helper.LogFirebase(locked ? "dummy_custom_lock" : "dummy_custom_unlock");
    }

    void JoinPokerWithOption(JoinOption option)
    {
        var options = _RoomOptions;
        var (level, mode) = (option.costIndex, (PokerRoomType)option.modeIndex);
        if (!IsBound && options.pokerBindLock < level)
        {
            ShowBindPrompt("bind_reason_poker");
            return;
        }
        if (options.pokerCustomBuyIn && mode != PokerRoomType.SITNGO)
        {
            var config = Game.GetInstance().PokerModeOption.GetCashGameConfigFromIndex((int)level);
            // The join waits for the player's amount: nothing is sent or remembered until the
            // callback runs. With custom buy-in still on by then, JoinPokerRoom sends a cash join
            // without a second question.
            UICustomBuyin
                .Create()
                .Setup(
                    level,
                    config.minBuy,
                    config.maxBuy,
                    config.smallBlind,
                    config.bigBlind,
                    options.pokerAutoBuyIn,
                    chip =>
                    {
                        JoinPokerRoom(level, chip, mode);
                        Remember(GameType.POKER);
                    }
                );
            return;
        }
        JoinPokerRoom(level, option.pokerChipBuyIn, mode);
        Remember(GameType.POKER);
    }

    void QuickJoinPoker(int mode)
    {
        var options = _RoomOptions;
        // Accepts 0, 1 and 2 as modes; any other number, such as -1 or 3, becomes a cash game.
        options.lastPokerMode = mode is >= 0 and < 3 ? (PokerRoomType)mode : PokerRoomType.CASH;
        (options.isQuickPlay, options.game) = (true, GameType.POKER);
        uint level;
        ulong buyIn = 0;
        var auto = 0u;
        if (options.lastPokerMode == PokerRoomType.CASH)
        {
            if (options.cashData is not { } cash)
                return;
            level = cash.suggestLevel;
            // A quick cash join asks for the table's maximum with auto buy-in on, and this also
            // switches the stored toggle on. The sit-and-go modes keep the zeros set above.
            buyIn = Game.GetInstance().PokerModeOption.GetCashGameConfigFromIndex((int)level).maxBuy;
            (options.pokerSelectedCostIndex, options.pokerAutoBuyIn, auto) = (level, true, 1);
        }
        else
        {
            if (options.sitNGoData is not { } sitNGo)
                return;
            options.sitNGoSelectedCostIndex = level = sitNGo.suggestLevel;
        }
        if (options.lastPokerMode == PokerRoomType.SITNGO_HOST)
            NetworkHelper.SendPokerRoomCreate(new(HostType, HostMode, 0, HostMinPlayers, HostMaxPlayers));
        else
            NetworkHelper.SendPokerFindRoom(level, buyIn, auto, (uint)options.lastPokerMode);
    }

    void SendPokerJoin(uint level, ulong buyin, bool autoBuyIn, PokerRoomType mode)
    {
        // Recorded when the request is sent, without waiting for the server's answer.
        var options = _RoomOptions;
        (options.lastPokerCostSelect, options.pokerPlayed, options.lastPokerMode) = (level, true, mode);
        NetworkHelper.SendPokerFindRoom(level, buyin, autoBuyIn ? 1u : 0, (uint)mode);
    }

    void JoinSlotWithOption(uint slot)
    {
        var options = _RoomOptions;
        // A slot missing from the table passes this check, and likewise the event check below, so
        // the join still goes out.
        if (
            options.slotRoomData.TryGetValue(slot, out var room)
            && !Helper.CheckEnoughCurrency(CurrencyType.CHIP, (long)room.min_bet)
        )
        {
            NotEnough(0, """{"code":"slot_not_enough_chip","link":["shop/1"]}""");
            return;
        }
        // An event slot asks for several minimum bets in hand: a bet of 200 with a multiplier of
        // 50 needs 10,000 chips.
        if (
            options.slotEventRoomData.TryGetValue(slot, out var eventRoom)
            && !Helper.CheckEnoughCurrency(CurrencyType.CHIP, (long)(eventRoom.min_bet * eventRoom.min_chip_multi))
        )
        {
            NotEnough(
                0,
                $$"""{"code":"slot_not_enough_chip_multi","params":["{{eventRoom.min_chip_multi}}"],"link":["shop/1"]}"""
            );
            return;
        }
        NetworkHelper.SendJoinSlotRoomV2(slot);
        (options.slotPlayed, options.lastSlotMode) = (true, slot);
        Remember(GameType.SLOT);
    }

    void JoinRPSWithOption(JoinOption option)
    {
        var options = _RoomOptions;
        var paid = option.modeIndex == (uint)RPSRoomType.PAID;
        if (!paid && option.modeIndex != (uint)RPSRoomType.FREE)
            return;
        if (paid)
            options.rpsPaidSelectedCostIndex = option.costIndex;
        else
            options.rpsFreeSelectedCostIndex = option.costIndex;
        // The list is null until the options arrive, and an index equal to its count is already
        // out of range. Both end the join silently, though the selected index has been stored by
        // then.
        var list = (paid ? options.rpsPaidOptions : options.rpsFreeOptions)?.options;
        if (list is null || option.costIndex >= list.Count)
            return;
        var entry = list[(int)option.costIndex];
        var bet = Helper.GetCurrencyFromName(entry.bet_curr);
        // The bet is checked before the fee, so a player short of both is told about the bet. A
        // fee with amount 0 or an empty currency name counts as no fee and needs no balance.
        if (!Helper.CheckEnoughCurrency(bet, (long)entry.bet_amount))
        {
            Log.Info($"Test: bet_curr:{entry.bet_curr} bet_amount:{entry.bet_amount}");
            NeedMore(entry.bet_curr);
        }
        else if (
            entry.fee_amount == 0
            || entry.fee_curr == ""
            || Helper.CheckEnoughCurrency(Helper.GetCurrencyFromName(entry.fee_curr), (long)entry.fee_amount)
        )
        {
            NetworkHelper.SendRPSJoin(option.modeIndex, option.costIndex);
            (options.rpsPlayed, options.lastRPSMode) = (true, (RPSRoomType)option.modeIndex);
            options.lastRPSCostSelect = option.costIndex;
            Remember(GameType.RPS);
        }
        else
        {
            Log.Info($"Test: fee_curr:{entry.fee_curr} fee_amount:{entry.fee_amount}");
            NeedMore(entry.fee_curr);
        }
    }

    /// <summary>
    /// Keeps the two records of the current game in step: the one in the options and the static one
    /// the lobby scene holds.
    /// </summary>
    void Remember(GameType game)
    {
        _RoomOptions.game = game;
        SceneLobby.showMode = game;
    }

    /// <summary>
    /// The currency name becomes part of the message code, so a name of "gem" gives
    /// need_more_gem_to_play. The link leads to the shop tab for that currency.
    /// </summary>
    static void NeedMore(string currencyName)
    {
        var currency = Helper.GetCurrencyFromName(currencyName);
        var tab = (int)Helper.GetShopTabFromType(currency);
        NotEnough(
            (int)Helper.GetCurrencyImgFromType(currency),
            $$"""{"code":"need_more_{{currencyName}}_to_play","link":["shop/{{tab}}"]}"""
        );
    }

    static void NotEnough(int picture, string richMessage) =>
        UIImageMsgBox.Create().SetupImageComplex("msg_box_notice_title", richMessage, picture);

    /// <summary>
    /// Reads the first item through its text, digits only: 5000 and "5000" work, while "-1", " 5"
    /// and "1,000" fail. A null or empty array or a null first item also gives false, with value 0.
    /// </summary>
    static bool TryParam(object[] param, out ulong value)
    {
        value = 0;
        return param is [var first, ..]
            && ulong.TryParse(first?.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// The type of the caller's out variable picks this overload. It follows the same rules but
    /// also fails above 4294967295.
    /// </summary>
    static bool TryParam(object[] param, out uint value)
    {
        value = 0;
        return param is [var first, ..]
            && uint.TryParse(first?.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
