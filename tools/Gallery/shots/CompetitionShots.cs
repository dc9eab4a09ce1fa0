/*
 * Drives the running game as a guest to picture its leaderboards, lotto and league. Each shot
 * signs in, brings the account or the database to the state it needs, then clicks through windows
 * and snaps them. Preparation comes before the window opens, so that its first load already finds
 * the data. Private helpers do the shared preparation and leave the player in the lobby, from
 * where the shots carry on. Between a click and a snap, waits on game state stand in for replies
 * that take time, so removing one can picture a half-loaded window.
 */
using Cardvale.LocalServer;
using Cardvale.LocalServer.Competition;

namespace Cardvale.Gallery;

/// <summary>The leaderboards, the lotto and the league.</summary>
static class CompetitionShots
{
    /// <summary>Gives the bots this week's and last week's winnings, as games played on the server would.</summary>
    static void Scores(Driver driver)
    {
        // The rows go straight into the server's own database and bypass its game logic, so this
        // must run before a board is opened.
        var database = driver.Server.Database;
        // The week is worked out from the driver's clock, not the machine's, so the rows fall in
        // the week that the driven game is in.
        var week = LeagueSeason.At(driver.Clock.GetUtcNow().ToUnixTimeSeconds()).Season;
        database.Transaction(() =>
        {
            // The pairs are weeks back and board number: boards 0 and 1 get both weeks, board 2
            // only last week. Since 37 and 41 share no factor, i * 37 % 41 gives 41 different
            // values before it repeats, which scatters the scores over the roster instead of
            // sorting them by it. On board 0 the first bot gets 1 * 3 * 61,500 = 184,500 and the
            // second 38 * 3 * 61,500 = 7,011,000.
            foreach (var (bot, i) in BotRoster.All.Select((bot, i) => (bot, i)))
            foreach (var (back, board) in new[] { (0, 0u), (0, 1u), (1, 0u), (1, 1u), (1, 2u) })
                database.Execute(
                    "INSERT INTO leaderboard_scores VALUES (?1, ?2, ?3, ?4)",
                    week - back,
                    board,
                    bot.Id,
                    (i * 37 % 41 + 1) * (board + 3) * 61_500L
                );
            // The player gets a row on board 0 of the current week and on no other, so other
            // boards and last week show the bots' rows alone.
            database.Execute("INSERT INTO leaderboard_scores VALUES (?1, 0, ?2, 1234500)", week, driver.Game._UserID);
        });
    }

    /// <summary>
    /// Walks one open window from tab to tab, so the order of clicks matters: each picture depends
    /// on the tab, category and page left by the clicks before it.
    /// </summary>
    [Shoot]
    static void Leaderboards(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        Scores(driver);
        driver.Click("bottom_menu_leaderboard");
        // The window exists before its rows do, so the wait is on its loading flag and not on the
        // window being there.
        driver.WaitFor(() => !driver.Find<UILobbyLeaderBoard>().IsLoading, seconds: 10, "the boards");
        driver.Snap("leaderboard-dummy", settle: 2);
        // The page buttons count from zero, which is why Page2 gives the picture named page 3.
        driver.Click("LobbyLeaderBoard/Page2");
        driver.Snap("leaderboard-dummy-page-3", settle: 1);
        driver.Click("LobbyLeaderBoard/Category1");
        driver.Snap("leaderboard-poker", settle: 2);
        driver.Click("LobbyLeaderBoard/leaderboard_tab_friends");
        driver.Snap("leaderboard-friends", settle: 1);
        driver.Click("LobbyLeaderBoard/LastWeekTab");
        driver.Snap("leaderboard-last-week", settle: 1);
        driver.Click("LobbyLeaderBoard/LastWeekPage/leaderboard_game2");
        driver.Snap("leaderboard-last-week-pokdeng", settle: 1);
        driver.Click("LobbyLeaderBoard/HallOfFameTab");
        // The hall of fame has a list of its own to fill, so the earlier wait for the boards
        // doesn't cover it.
        driver.WaitFor(() => driver.Find<HallOfFame>().Filtered.Count > 0, seconds: 10, "the hall of fame");
        driver.Snap("hall-of-fame-solo", settle: 2);
        driver.Click("HallOfFame/hall_of_fame_club");
        driver.Snap("hall-of-fame-club", settle: 2);
    }

    /// <summary>The friends' board of a player with more friends than its page shows at once, so that it scrolls.</summary>
    [Shoot]
    static void FriendsLeaderboard(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        Scores(driver);
        var database = driver.Server.Database;
        // The friendships are written before the leaderboard is opened. These twelve bots already
        // have scores, because Scores covers the whole roster. OR IGNORE skips a pair that would
        // break a uniqueness rule, so a bot who is already a friend doesn't abort the transaction.
        database.Transaction(() =>
        {
            foreach (var bot in BotRoster.All.Take(12))
                database.Execute("INSERT OR IGNORE INTO bot_friends VALUES (?1, ?2)", driver.Game._UserID, bot.Id);
        });
        driver.Click("bottom_menu_leaderboard");
        driver.WaitFor(() => !driver.Find<UILobbyLeaderBoard>().IsLoading, seconds: 10, "the boards");
        driver.Click("LobbyLeaderBoard/leaderboard_tab_friends");
        driver.Snap("leaderboard-friends-many", settle: 2);
    }

    /// <summary>A player with the mini games open, and numbers bought at the ticket table by others and by the player.</summary>
    static void Lotto(Driver driver)
    {
        // Buys no ticket itself: LottoTables buys one through the window, and LottoDraw sends two
        // purchases over the network.
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        // The lobby shows the mini games from the feature level that it comes with.
        driver.Promote(account => account with { Level = 7, UnlockState = UnlockState.Complete, Chip = 80_000_000 });
        // The promotion reaches the client with a delay, and the ticket balance of exactly 30 is
        // the sign that the lotto can be used. If the number of tickets granted changes, this wait
        // must change with it.
        driver.WaitFor(() => game.LottoTicket.GetValue() == 30);
        driver.Find("bottom_menu_mini_game");
    }

    [Shoot]
    static void LottoTables(Driver driver)
    {
        Lotto(driver);
        driver.Click("bottom_menu_mini_game");
        driver.Find<UIMiniGame>();
        driver.Snap("lotto-mini-games", settle: 2);
        driver.Click("MiniGame/minigame_tab_store");
        driver.Snap("lotto-mini-game-store", settle: 1);
        driver.Click("MiniGame/minigame_tab_games");
        driver.Click("MiniGame/TicketTable/Play");
        driver.Find<UILotto>();
        driver.Snap("lotto-ticket-buy", settle: 2);
        // The number is typed as text with its leading zero, while LottoDraw sends the same one as
        // the plain integer 4217.
        driver.Type("Lotto/BuyPage/Number", "04217");
        driver.Click("Lotto/BuyPage/Multiplier10");
        driver.Snap("lotto-ticket-number", settle: 0.5);
        // The multiplier of ten is chosen only for its picture; going back to one before Buy keeps
        // the purchase to a single bet.
        driver.Click("Lotto/BuyPage/Multiplier1");
        driver.Click("Lotto/BuyPage/Buy");
        driver.WaitFor(() => driver.Find<UILotto>().BetRows.Count == 1);
        driver.Snap("lotto-ticket-bought", settle: 1);
        driver.Click("Lotto/lotto_tab_mine");
        driver.Click("Lotto/lotto_tab_history");
        driver.Snap("lotto-ticket-history-empty", settle: 1);
        driver.Click("Lotto/lotto_tab_my_numbers");
        driver.Snap("lotto-ticket-my-numbers", settle: 1);
        driver.Click("Lotto/Help");
        driver.Snap("lotto-ticket-help", settle: 1);
    }

    /// <summary>
    /// Lets a real draw happen on the server, so the result and history windows show what it
    /// produced rather than made-up rows.
    /// </summary>
    [Shoot]
    static void LottoDraw(Driver driver)
    {
        Lotto(driver);
        var lotto = driver.Game.LottoInfo;
        foreach (var number in new uint[] { 4217, 90210 })
            NetworkHelper.SendBuyLotto(number, 1, (uint)Const.LottoType.LOTTO_TICKET);
        // Both purchases must be in the player's current bets before time is sped up, or the draw
        // could come before a ticket is in.
        driver.WaitFor(() => lotto.TicketTableUserCurrentBetList.GetValue().Length == 2);
        // Frames of one second get through a long wait cheaply: twenty minutes take 1,200 of them,
        // against 72,000 at a sixtieth of a second.
        driver.FrameSeconds = 1;
        // Nothing is clicked here, as the result window opens by itself once the draw is made.
        driver.WaitFor(() => Stage.Find<UILottoResultDetail>() is not null, seconds: 20 * 60, "the draw");
        // The fine step must be back before the snap, so that the window's opening plays out in
        // small steps while it settles.
        driver.FrameSeconds = 1 / 60.0;
        driver.Snap("lotto-result", settle: 2);
        driver.Click("LottoResultDetail/Join");
        driver.Click("MiniGame/TicketTable/Play");
        driver.Find<UILotto>();
        driver.Click("Lotto/lotto_tab_results");
        driver.WaitFor(() => driver.Find<UILotto>().ResultRows.Count > 0);
        driver.Snap("lotto-ticket-results", settle: 1);
        driver.Click("Lotto/ResultsPage/Info");
        driver.Snap("lotto-ticket-result-detail", settle: 1);
        driver.Click("Lotto/ResultsPage/Back");
        driver.Click("Lotto/lotto_tab_mine");
        driver.Click("Lotto/lotto_tab_history");
        driver.WaitFor(() => driver.Find<UILotto>().HistoryRows.Count > 0);
        driver.Snap("lotto-ticket-history", settle: 1);
        driver.Click("Lotto/MineArea/Info");
        driver.Snap("lotto-ticket-history-detail", settle: 1);
    }

    /// <summary>A bound player at level 10 who has registered for the league.</summary>
    static void Leaguer(Driver driver)
    {
        // Leaves registration to the callers, who click the league's tile and then accept the
        // message box.
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Promote(account => account with { Level = 10, Email = "mali@example.com", Chip = 2_000_000 });
    }

    [Shoot]
    static void LeagueWindows(Driver driver)
    {
        Leaguer(driver);
        driver.Click("lobby_tab_card_games");
        // On a narrow window the league's tile is beyond the first screenful of the card games.
        var card = driver.Find("Card_ControlBtns/LeagueMode");
        // A card with no scroll view above it is simply left where it is.
        card.GetInAncestors<ScrollView>()?.Reveal(card);
        driver.Snap("league-card", settle: 2);
        driver.Click("Card_ControlBtns/LeagueMode");
        driver.Snap("league-register", settle: 1);
        driver.Click("MSGBox/ok");
        // Credit above zero shows that the server has answered the registration; until then the
        // league's room has no player state to show.
        driver.WaitFor(() => driver.Game.League.TournamentUserState.GetValue().credit > 0);
        driver.Find<UILeagueRoom>();
        driver.Snap("league-menu", settle: 2);
        driver.Click("LeagueMenu/LeagueInfo");
        driver.Snap("league-tutorial-0", settle: 1);
        driver.Click("LeagueTutorial/Next");
        driver.Snap("league-tutorial-1", settle: 1);
        driver.Click("LeagueTutorial/Next");
        driver.Snap("league-tutorial-2", settle: 1);
        driver.Click("LeagueTutorial/close");
        driver.Click("LeagueRoom/Shop");
        driver.Find<LeagueShop>();
        driver.Snap("league-shop", settle: 2);
        driver.Click("LeagueShop/Product_0/Buy");
        // The purchase is known to have gone through when the refill list gets its first entry.
        driver.WaitFor(() => driver.Game.League.LeagueProductRefill.GetValue().Count > 0);
        driver.Snap("league-shop-bought", settle: 1);
        driver.Click("LeagueShop/close");
        // Enters the league a second time by its tile. No message box is answered on this pass,
        // because the player is registered by now.
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/LeagueMode");
        driver.Click("LeagueRoom/Ranking");
        driver.Find<LeagueLeaderboard>();
        driver.Snap("league-ranking", settle: 2);
        driver.Click("LeagueLeaderboard/league_tab_divisions");
        driver.Snap("league-ranking-divisions", settle: 1);
        driver.Click("LeagueLeaderboard/league_tab_rewards");
        driver.Snap("league-ranking-rewards", settle: 1);
        driver.Click("LeagueLeaderboard/league_tab_info");
        driver.Snap("league-ranking-info", settle: 1);
        driver.Click("LeagueLeaderboard/league_tab_rewards");
        driver.Click("LeagueLeaderboard/Rewards");
        driver.Find<UIRankingReward>();
        driver.Snap("league-rewards", settle: 1);
    }

    [Shoot]
    static void TournamentWindows(Driver driver)
    {
        Leaguer(driver);
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/LeagueMode");
        driver.Click("MSGBox/ok");
        // The group's ranking comes from the server after registration, so it must hold rows
        // before the group is opened.
        driver.WaitFor(() => driver.Game.League.TournamentLeaderBoard.GetValue().Count > 0);
        driver.Click("LeagueRoom/Group");
        driver.Find<UILobbyRanking>();
        driver.Snap("league-group-strip", settle: 2);
        driver.Click("LobbyRanking/ShowMore");
        driver.Find<UILeaderBoard>();
        driver.Snap("tour-leaderboard", settle: 2);
        driver.Click("Leaderboard/close");
        driver.Find<UILobbyRanking>();
        // The windows from here on are created directly with sample values, not reached by play.
        // The time left is 10,925 seconds, or 3 hours, 2 minutes and 5 seconds.
        UITourNotRegistered.Create(3 * 3600 + 125, 20_000, 1, 4);
        driver.Snap("tour-not-registered", settle: 1);
        driver.Click("TourNotRegistered/close");
        var me = (uint)driver.Game._UserID;
        // Scores fall by 4,500 a place, from 60,000 to 24,000. The subtraction is unsigned, so the
        // list can't grow freely: a fifteenth bot would need 60,000 - 63,000, which is below zero.
        TournamentLeaderBoardEntry[] board =
        [
            .. BotRoster
                .All.Take(9)
                .Select((bot, i) => new TournamentLeaderBoardEntry(bot.Id, 60_000 - (uint)i * 4_500, 0)),
        ];
        // The player replaces the bot at index 6, who had 33,000. With 31,000 the board stays in
        // falling order, between 37,500 and 28,500. The call below repeats this score, so the two
        // must be changed together.
        board[6] = new(me, 31_000, 0);
        UITourRegistered.Create(5 * 3600, 31_000, 7, 1, 1, 6, board);
        driver.Snap("tour-registered", settle: 1.5);
        driver.Click("TourRegistered/close");
        UITourRegistered.Create(5 * 3600, 20_000, 0, 0, 0, 0, []);
        driver.Snap("tour-registered-empty", settle: 1);
    }

    [Shoot]
    static void LeaderboardPanels(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        Scores(driver);
        LoadWaitOrCancelPanel.Create();
        driver.Snap("leaderboard-wait", settle: 1);
        driver.Click("LoadWaitOrCancelPanel/CancelButton");
        // The panel is opened by a console command instead of a click, after the waiting panel
        // pictured above has been cancelled.
        CommandDispatcherStatic.Do("leaderboard 0 200");
        driver.WaitFor(() => driver.Find<LeaderboardPanel>().TopRanks.Rows.Any(), seconds: 10, "the board");
        driver.Snap("leaderboard-panel", settle: 2);
        driver.Click("LeaderboardPanel/Page1");
        driver.Snap("leaderboard-panel-page-2", settle: 1);
        driver.Click("LeaderboardPanel/FriendTab");
        driver.Snap("leaderboard-panel-friends", settle: 1);
    }
}
