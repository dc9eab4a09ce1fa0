/*
 * Drives the profile windows by clicks and checks both ends: the client through Driver and Stage,
 * the local server through Me and its database. Each test signs in as a new guest and takes the
 * start chips before it opens anything. Where a test needs items, statistics, gold or experience,
 * it writes them on the server or sends the matching message, then waits until the client shows
 * them. Waits with a limit stand wherever an answer has to travel, so checks must follow the wait
 * that belongs to them.
 */
using System.Globalization;
using Cardvale.LocalServer;
using Cardvale.Protocol;

namespace Cardvale.Client.Tests;

/// <summary>The profile window by clicks against the local server: the player's own, a change of name, and a bot's.</summary>
public sealed class ProfileJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Looked up at each use, so it gives the server's present record of the signed-in player; it
    /// needs StartAsGuest to have run.
    /// </summary>
    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    /// <summary>
    /// Goes through the whole dialog, including the confirmation box. The full profile must be open
    /// with no message box left over it.
    /// </summary>
    void Rename(string name)
    {
        driver.Click("ExtendProfile/EditName");
        driver.Type("EditName/Input", name);
        driver.Click("EditName/submit");
        driver.Click("MSGBox/ok");
    }

    [Fact]
    public void The_own_profile_opens_from_the_top_bar_and_changes_the_name_free_once_then_for_gold()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/UserProfile");
        driver.WaitToSee($"Guest {driver.Game._UserID}");
        // Holds whether the button is missing or merely there without being clickable; the own
        // profile may do either.
        Assert.False(driver.Has("ExtendProfile/AddFriend") && driver.CanClick("ExtendProfile/AddFriend"));
        driver.WaitToSee("100,000");

        // The blanks at both ends must be trimmed, as the server is expected to hold exactly
        // "Lucky Som".
        Rename("  Lucky Som ");
        driver.WaitFor(() => Me.Name == "Lucky Som", seconds: 5, "the new name");
        driver.WaitToSee("Lucky Som");
        // The client must know that the free change is used up before the second one starts.
        driver.WaitFor(() => driver.Game.NameChanged.name_changed.GetValue() == 1, seconds: 5, "the name changed");

        // The same name is refused here and accepted below once the account holds 20 gold, so it
        // is the price that stops it. The 5 left over show that a change costs 15.
        Rename("Second");
        driver.WaitToSee("server_name_short");
        Assert.Equal("Lucky Som", Me.Name);

        // The refusal leaves its own message box open, which has to be closed before Rename can
        // reach the profile again.
        driver.Click("MSGBox/ok");
        driver.Server.Players.Save(Me, Me.Account with { Gold = 20 });
        Rename("Second");
        driver.WaitFor(() => Me.Name == "Second", seconds: 5, "the second name");
        Assert.Equal(5u, Me.Account.Gold);
    }

    [Fact]
    public void The_full_profile_s_portrait_opens_no_second_copy_of_it_and_one_close_closes_it()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/UserProfile");
        driver.WaitToSee($"Guest {driver.Game._UserID}");
        driver.Run(1);
        Assert.True(driver.Has("ExtendProfile/Avatar"));
        Assert.False(driver.CanClick("ExtendProfile/Avatar"));
        driver.Click("ExtendProfile/close");
        // A second copy opened from the portrait would still be found after one close, and this
        // wait would run out.
        driver.WaitFor(() => Stage.Find<UIExtendProfile>() is null, seconds: 5, "the profile to close");
    }

    /// <summary>How dark the windows' backdrops make the lobby together, from 0 for none to 1 for black.</summary>
    static float Dimming() =>
        1
        - Stage
            .FindAll<FreezeGround>()
            .Aggregate(
                1f,
                (light, ground) =>
                    light * (1 - ground.Node.Require<Shape>().Color.A * CanvasGroup.At(ground.Node).Alpha)
            );

    [Fact]
    public void The_change_of_name_over_the_profile_dims_the_lobby_once_as_the_profile_does()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/UserProfile");
        driver.Run(1);
        var once = Dimming();
        // Guards the comparisons below, which would also hold if nothing dimmed the lobby at all.
        Assert.True(once > 0.5f, $"the profile dims the lobby ({once})");

        driver.Click("ExtendProfile/EditName");
        driver.Run(0.1);
        // Measured while the dialog is still opening, and again once it has settled. Two full
        // backdrops would multiply: at 0.6 each, the light left is 0.4 × 0.4 = 0.16, a dimming of
        // 0.84 instead of 0.6.
        Assert.Equal(once, Dimming(), 0.01f);
        driver.Run(1);
        Assert.Equal(once, Dimming(), 0.01f);

        driver.Click("EditName/close");
        driver.WaitFor(() => Stage.Find<UIEditName>() is null, seconds: 5, "the change of name to close");
        driver.Run(0.5);
        Assert.Equal(once, Dimming(), 0.01f);
        // The profile's own button must be within reach again after the dialog has gone.
        Assert.True(driver.CanClick("ExtendProfile/EditName"));
    }

    [Fact]
    public void A_name_with_other_signs_is_refused_before_it_is_sent()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/UserProfile");
        driver.Click("ExtendProfile/EditName");
        driver.Type("EditName/Input", "Som_1");
        driver.Click("EditName/submit");
        driver.WaitToSee("edit_name_failed_character");
        // The underscore is turned down with a message on the client, and the server still has the
        // guest name.
        Assert.StartsWith("Guest", Me.Name);
        // Thai letters, Thai digits and the space between them count as allowed signs.
        Assert.True(UIEditName.IsAllowed("สมชาย ๑๒"));
        Assert.False(UIEditName.IsAllowed("   ".Trim()));
    }

    [Fact]
    public void Another_player_s_profile_shows_the_statistics_kept_and_offers_friendship()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var bot = BotRoster.FirstId;
        UIExtendProfile.Create((int)bot);
        driver.Find("ExtendProfile/AddFriend");
        driver.Run(1);
        Assert.True(driver.CanClick("ExtendProfile/Block"));
        // As this is another player, the change of name must be absent or out of reach.
        Assert.False(driver.Has("ExtendProfile/EditName") && driver.CanClick("ExtendProfile/EditName"));
        driver.Click("ExtendProfile/TabStat");
        driver.WaitToSee("stat_poker_low_count");
        // A player with no poker hands kept shows the lowest hand, by name as well as by its cards.
        Assert.True(driver.Sees("poker_rank_high_card"));
        driver.Click("ExtendProfile/AddFriend");
        // Once the request is made, the button must not allow a second one.
        Assert.False(driver.CanClick("ExtendProfile/AddFriend"));
    }

    [Fact]
    public void A_hat_put_on_in_the_decorate_tab_is_worn_on_the_player_s_avatars_and_taken_off_again()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // The row makes the player own the hat on the server, which checks ownership when it is
        // put on; the message below tells the client, so that a tile for it appears.
        driver.Server.Database.Execute("INSERT INTO decorations VALUES (?1, 'hat', 2)", Me.Id);
        Me.Send(ServerMessages.HatAdd(new(2)));
        // Reads the hat from the client's display cache, the source the avatars follow, and gives
        // 0 while the player has no entry there.
        uint Worn() => driver.Game.UserCache.UserDisplay.TryGetValue(Me.Id, out var shown) ? shown.portrait.hat : 0;

        driver.Click("LobbyTopSection/UserProfile");
        driver.Click("ExtendProfile/TabDecorate");
        driver.Click("ExtendProfile/hat_2");
        driver.WaitFor(() => Worn() == 2, seconds: 5, "the hat on");
        driver.WaitFor(() => driver.Has("ExtendProfile/hat_2/Select"), seconds: 5, "the tick on the hat");
        driver.Click("ExtendProfile/TakeOff");
        driver.WaitFor(() => Worn() == 0, seconds: 5, "the hat off");
        driver.WaitGone("ExtendProfile/hat_2/Select", seconds: 5);

        // Hat 5 was never given to the player, and this request bypasses the window. The server
        // must ignore it, leaving no worn hat and no row in the equipped table, which also shows
        // that taking off hat 2 removed its row.
        NetworkHelper.SendHatEquip(new(5));
        driver.Run(1);
        Assert.Equal(0u, Worn());
        Assert.Equal(0L, driver.Server.Database.Number("SELECT count(*) FROM equipped"));
    }

    [Fact]
    public void A_long_list_of_one_kind_shows_its_first_twenty_and_ten_more_at_each_scroll_to_its_end()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // Messages alone are enough here, as the frames are only listed and none is put on.
        foreach (var id in Enumerable.Range(1, 35))
            Me.Send(ServerMessages.FrameAdd(new((uint)id)));
        driver.WaitFor(() => driver.Game.InventoryProfile.FrameList.Count == 35, seconds: 5, "the frames");
        driver.Click("LobbyTopSection/UserProfile");
        driver.Click("ExtendProfile/TabDecorate");
        driver.Click("ExtendProfile/Kind_frame");
        int Listed() => Enumerable.Range(1, 35).Count(id => driver.Has($"ProfileDecorate/frame_{id}"));
        // Each pass waits for the expected number of tiles and then scrolls to the end: 20 at
        // first, 20 + 10 = 30, then 35 because only five are left.
        foreach (var expected in (int[])[20, 30, 35])
        {
            driver.WaitFor(() => Listed() == expected, seconds: 5, $"{expected} frames");
            driver.Find("ProfileDecorate/frame_1").GetInAncestors<ScrollView>()!.ScrollToEnd();
            driver.Run(0.5);
        }
        // The last pass scrolled once more with nothing left to add, and no tile may have been
        // lost by it.
        Assert.Equal(35, Listed());
    }

    [Fact]
    public void The_tile_that_takes_a_kind_off_shows_how_the_player_looks_without_it()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // One item of each kind is owned, so that each kind has something to be without.
        foreach (var (kind, id) in ((string, uint)[])[("hat", 2), ("frame", 1), ("trinket", 1), ("pic", 3)])
            driver.Server.Database.Execute("INSERT INTO decorations VALUES (?1, ?2, ?3)", Me.Id, kind, id);
        Me.Send(ServerMessages.HatAdd(new(2)));
        Me.Send(ServerMessages.FrameAdd(new(1)));
        Me.Send(ServerMessages.TrinketAdd(new(1)));
        Me.Send(ServerMessages.PicAdd(new(3)));
        driver.Click("LobbyTopSection/UserProfile");
        driver.Click("ExtendProfile/TabDecorate");
        // Pairs each kind with the sprite its take-off tile must show. Hat, frame and trinket have
        // fixed pictures, while the portrait falls back to the one named in the player's account,
        // not to the picture 3 just given.
        foreach (
            var (kind, look) in ((string, string)[])
                [
                    ("hat", "EquipDefault/hat"),
                    ("frame", "Portrait/ring"),
                    ("trinket", "EquipDefault/trinket"),
                    ("pic", $"Avatar/{Me.Account.Pic}"),
                ]
        )
        {
            driver.Click($"ExtendProfile/Kind_{kind}");
            driver.WaitFor(
                () => driver.Find("TakeOff/ResetDisplay").Require<Image>().Sprite == Sprites.Get(look),
                seconds: 5,
                $"the look without a {kind}"
            );
        }
        Assert.Equal($"img://{Me.Account.Pic}", driver.Game.PicDefault.GetValue());
    }

    [Fact]
    public void The_statistics_tab_shows_every_count_kept_and_the_overview_the_club_and_its_page()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        (PlayedGames Game, string Name, int Value)[] kept =
        [
            (PlayedGames.Dummy, "knock_dark_color", 1_203),
            (PlayedGames.Dummy, "dai_stupid", 1_207),
            (PlayedGames.Pokdeng, "guru", 1_211),
            (PlayedGames.Pokdeng, "zero", 1_213),
            (PlayedGames.Rps, "draw", 1_217),
        ];
        // The values all differ, so a count shown on the wrong line can't pass unnoticed.
        foreach (var (game, name, value) in kept)
            driver.Server.Database.Execute(
                "INSERT INTO game_stats VALUES (?1, ?2, ?3, ?4)",
                Me.Id,
                (int)game,
                name,
                value
            );
        // The tab shows what the cache held when it opened, and asks for the player's own records again.
        driver.Click("LobbyTopSection/UserProfile");
        driver.Click("ExtendProfile/TabStat");
        driver.Run(1);
        driver.Click("ExtendProfile/close");
        driver.WaitGone("ExtendProfile");
        driver.Click("LobbyTopSection/UserProfile");
        driver.Run(1);
        driver.Click("ExtendProfile/TabStat");
        // The value is the last text within a line, after its label.
        string Shown(string line) => driver.Find($"ExtendProfile/{line}").GetAllInChildren<Text>().Last().Value;
        driver.WaitFor(() => Shown("stat_pok_guru") == "1,211", seconds: 5, "the Pokdeng record");
        // Five lines match the rows written above; "stat_pok_9" has no row and must show 0 rather
        // than be missing.
        Assert.Equal(
            ["1,203", "1,207", "1,211", "1,213", "1,217", "0"],
            new[]
            {
                "user_profile_knock_dark_color",
                "user_profile_dai_stupid",
                "stat_pok_guru",
                "stat_pok_zero",
                "stat_rps_draw",
                "stat_pok_9",
            }.Select(Shown)
        );
        driver.Click("ExtendProfile/close");

        var bot = BotRoster.FirstId;
        UIExtendProfile.Create((int)bot);
        var club = driver.Server.Database.Number("SELECT club_id FROM club_members WHERE user_id = ?1", bot);
        // The query gives null for a bot without a club. The check makes that fail here, before
        // the cast below relies on the value.
        Assert.NotNull(club);
        driver.Click("ExtendProfile/ClubView");
        // The club page takes the place of the profile, so the profile must be gone before the
        // page's club is compared with the database.
        driver.WaitGone("ExtendProfile");
        Assert.Equal((uint)club, driver.Find<ClubPopup>().Page.ClubId);
    }

    [Fact]
    public void The_player_s_own_one_page_profile_shows_one_level_bar_that_follows_their_experience()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var page = UIUserProfile.Create(-1);
        page.Setup(driver.Game._UserID);
        driver.Run(1);
        // Gauges in hidden branches are passed over: exactly one may be active together with all
        // its parents.
        Assert.Single(page.Node.Descendants(), node => node.ActiveInHierarchy && node.Get<Gauge>() is not null);

        driver.Server.Players.Save(Me, Me.Account with { Exp = 40 });
        driver.WaitFor(() => driver.Game.Exp.GetValue() == 40, seconds: 5, "the experience");
        driver.Run(0.5);
        // The next level's figure is formatted with the invariant culture, so its thousands
        // separators don't depend on the machine running the test.
        Assert.True(driver.Sees("40/" + driver.Game.ExpNext.GetValue().ToString("N0", CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void The_console_s_display_words_open_the_one_page_profile_of_the_user_named_or_of_the_player()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        CommandDispatcherStatic.Do($"display {BotRoster.FirstId}");
        Assert.Equal(BotRoster.FirstId, driver.Find<UIUserProfile>().UserID);
        driver.Click("UserProfile/close");
        // The first window must be gone before the next command, or the search below could find it
        // instead of the new one.
        driver.WaitGone("CanvasUserProfile");
        // Without an id the window opens for the signed-in player.
        CommandDispatcherStatic.Do("displayaction");
        Assert.Equal(driver.Game._UserID, driver.Find<UIUserProfile>().UserID);
    }

    /// <summary>
    /// Folds count towards the hands needed but not towards the rate: 30 + 20 + 1 is 51 hands, and
    /// 30 of 50 decided ones give 60. Without the fold there are exactly 50, which is not enough,
    /// so the rate is null.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 1, 60f)]
    [InlineData(30, 20, 0, null)]
    [InlineData(51, 0, 0, 100f)]
    public void The_win_rate_needs_more_than_fifty_hands(int win, int lose, int fold, float? rate)
    {
        var stats = new Dictionary<string, string>
        {
            ["win"] = $"{win}",
            ["lose"] = $"{lose}",
            ["fold"] = $"{fold}",
        };
        Assert.Equal(rate, ProfileStat.WinRate(stats) is { } shown ? MathF.Round(shown, 2) : null);
        // With no hand counts kept, the best hand falls back to the lowest rank.
        Assert.Equal(PokerRank.HIGH_CARD, ProfileStat.BestHand(stats));
        stats["count_flush"] = "2";
        stats["count_pair"] = "9";
        // The higher rank wins, not the higher count: two flushes beat nine pairs.
        Assert.Equal(PokerRank.FLUSH, ProfileStat.BestHand(stats));
    }
}
