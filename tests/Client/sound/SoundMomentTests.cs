/*
 * Plays whole Dummy and poker games, and a tour of the lobby, and compares what should have
 * sounded with what did. Hook runs on each pump of the driver and subscribes to the room's
 * messages, and Note files the current frame under a moment's name. Meanwhile the Speaker lists
 * the clips that the mixer started, with their frames. The game tests end in AssertHeard, which
 * holds the two records against each other, and AssertWithinFullScale, which judges the loudness
 * of the whole run. The lobby test needs no moments: it acts, runs half a second and reads the
 * clips added since.
 */
using Xunit.Abstractions;
using static Cardvale.Client.Const;

namespace Cardvale.Client.Tests;

/// <summary>
/// Plays the tables against the local server with a sound device read in step with the frames. Each moment that the
/// room reports must sound its clip, on the bus whose switch and slider govern it, and the sum at full volume must
/// stay within full scale without any sound cut short.
/// </summary>
public sealed partial class SoundMomentTests : IDisposable
{
    /// <summary>The sound of each scoring event at a Dummy seat.</summary>
    static readonly Dictionary<GameEventType, string> eventClips = new()
    {
        [GameEventType.DISCARD_FULL] = "discard_full",
        [GameEventType.DISCARD_MEE] = "discard_dummy",
        [GameEventType.DISCARD_PEE_HEAD] = "discard_pee_head",
        [GameEventType.DISCARD_PEE_SPAYTO_2] = "discard_pee_spayto",
        [GameEventType.DISCARD_PEE_SPAYTO_Q] = "discard_pee_spayto",
        [GameEventType.LAYOFF_SPAYTO_2] = "layoff_spayto",
        [GameEventType.LAYOFF_SPAYTO_Q] = "layoff_spayto",
        [GameEventType.KNOCK] = "knock",
        [GameEventType.KNOCK_DARK] = "knock_dark",
        [GameEventType.KNOCK_COLOR] = "knock_color",
        [GameEventType.KNOCK_DARK_COLOR] = "knock_dark_color",
        [GameEventType.DISCARD_STUPID] = "stupid",
    };

    /// <summary>
    /// The game runs in virtual steps of a twentieth of a second. A frame is therefore the finest
    /// time at which a moment and its clip can be told apart.
    /// </summary>
    readonly Driver driver = new() { FrameSeconds = 0.05 };
    readonly Speaker speaker;
    /// <summary>
    /// The frames at which each moment came up, with one entry for each sound expected: two cards
    /// in one frame put that frame in twice. xUnit makes a new instance of the class for each test,
    /// so no moments carry over from one to the next.
    /// </summary>
    readonly Dictionary<string, List<int>> moments = [];
    readonly ITestOutputHelper output;
    /// <summary>
    /// The room whose messages were subscribed to last, of either game. Hook compares against it on
    /// each pump, because a second subscription to the same room would note each moment twice and
    /// double the expected counts.
    /// </summary>
    object? hooked;
    /// <summary>
    /// The scene seen at the last pump. It starts empty, so the first named scene already counts as
    /// a change.
    /// </summary>
    string scene = "";

    public SoundMomentTests(ITestOutputHelper output)
    {
        this.output = output;
        // The speaker has to subscribe to Pumping before Hook does, as handlers run in the order
        // they were added. Its frame count has then moved on by the time Hook notes a new scene,
        // which would otherwise be filed under the frame before.
        speaker = new(driver);
        driver.Pumping += Hook;
    }

    public void Dispose() => driver.Dispose();

    [Fact]
    public void EveryMomentOfADummyGameSoundsItsClipAndTheDealStaysWithinFullScale()
    {
        // A fixed seed, because AssertHeard fails for a moment that never came up: the game played
        // here must contain a knock, a prized card and a stock that runs out. After a change to
        // the seed or to how the players choose, look first for a missing moment.
        driver.StartServer(options => options with { Seed = 2 });
        TablePlayer.Join(driver, mode: 1);
        new TablePlayer(driver, 2).PlayGame();
        driver.Run(10);

        // Only the scoring events that came up in this game are checked. Their rows are built from
        // the keys that onEvent noted: "event KNOCK_DARK" loses its first six characters, parses
        // back to KNOCK_DARK and expects "knock_dark". An event type without an entry in
        // eventClips throws here, so a new one needs its clip added.
        var events = moments.Keys.Where(key => key.StartsWith("event ")).ToList();
        Assert.NotEmpty(events);
        AssertHeard([
            ("the lobby's music", ["bgm_lobby"], false),
            ("the table's music", ["bgm_room"], false),
            ("the game begins", ["start_game"], true),
            ("the own turn", ["alert_1"], true),
            ("another's turn", ["alert_2"], true),
            ("a card is drawn, picked up or discarded", ["card_draw_discard"], false),
            ("a meld", ["card_meld"], false),
            ("a lay-off", ["card_layoff"], false),
            ("a knock", ["discard_knock", "discard_knock_2"], false),
            ("a prized card is confirmed", ["card_special_meld"], true),
            ("its brooch lands on the seat", ["special_badge"], false),
            ("the stock runs out", ["end_game"], false),
            ("a round's score board", ["score"], false),
            .. events.Select(key => (key, new[] { eventClips[Enum.Parse<GameEventType>(key[6..])] }, false)),
        ]);

        // The deal of a round at the finished table, alone once the server has gone: it sounds every card that flies.
        driver.StopServer();
        // The game has already sounded this clip many times, so the deal is counted as the
        // difference from here.
        var before = speaker.Count("card_draw_discard");
        var deal = speaker.Measure(() =>
        {
            // The action is started directly, without a message from a room, so none of these
            // cards is noted as a moment. That is why the deal comes after AssertHeard, whose
            // counts it would upset.
            new ActionDrawCardBegin().Start();
            driver.Run(8);
        });
        var places = UIPlayerInfo.GetInstance()!.GetAllRootPosition().Length;
        // Seven cards fly to each place at the table, each with its own sound: four places would
        // make 28.
        Assert.Equal(7 * places, speaker.Count("card_draw_discard") - before);
        AssertWithinFullScale("a Dummy deal under the music", deal);
    }

    [Fact]
    public void EveryMomentOfPokerHandsSoundsItsClipAndTheShowdownStaysWithinFullScale()
    {
        // As in the Dummy game, the seed has to give hands that hold each moment listed below,
        // down to an all-in and a possible strong hand.
        driver.StartServer(options => options with { Seed = 1 });
        var player = new PokerTablePlayer(driver, 1);
        player.SitDownFromLobby();
        // Measure writes to the mixer, which the speaker only gets at its first pump, so it can't
        // be called before the driver has run. Sitting down from the lobby sees to that.
        var hands = speaker.Measure(() => player.Play(hands: 4));
        // Clips that lag behind their moment, such as the pot flying to its winners, need time to
        // start before they are counted.
        driver.Run(5);

        AssertHeard([
            ("the lobby's music", ["bgm_lobby"], false),
            ("the table's music", ["bgm_poker_room"], false),
            ("a hand begins", ["poker_start"], false),
            ("the own turn", ["alert_1"], true),
            ("another's turn", ["alert_2"], true),
            ("a bet, call or raise", ["poker_bet"], true),
            ("an all-in", ["poker_allin"], true),
            ("a check", ["poker_check"], true),
            ("a fold", ["poker_fold"], true),
            ("a shared card turns up", ["poker_turn_river"], false),
            ("a strong hand is possible", ["poker_card_rank_1", "poker_card_rank_2"], false),
            ("a pot's winners", ["poker_winner"], false),
            ("the pot flies to its winners", ["poker_win_chip"], false),
        ]);
        // The bets that slide into the pot, at the end of every round of bets that had any.
        Assert.True(speaker.Count("poker_pot") > 0);
        // The hands' own peaks go in for the printed report, while the limits are judged on the
        // whole run.
        AssertWithinFullScale("poker hands with their showdowns", hands);
    }

    /// <summary>
    /// The steps form one sequence, each starting from what the last one left: the switches are
    /// reached through the settings window that the first step opens, and the gold must rise from
    /// nothing before it can be won. Moving or removing a step changes what the later ones should
    /// sound.
    /// </summary>
    [Fact]
    public void TheLobbysButtonsSwitchesAndBalancesSoundOnTheBusThatTheyGovern()
    {
        driver.StartServer();
        driver.StartAsGuest();
        // The start chips give the chip balance its silent first rise, so that the chips won
        // further down are heard as a gain.
        driver.TakeStartChips();
        // Lets the sounds of starting up and taking the chips pass, so that they don't fall into
        // the first step.
        driver.Run(1);
        var (mixer, players) = (Stage.Host.Mixer, driver.Server.Players);
        var me = players.Find(driver.Game._UserID)!;

        // A balance sounds when it moves, but not when it first rises from nothing.
        Assert.All(
            new (string What, Action Act, string? Clip, Func<bool> After)[]
            {
                (
                    "a button",
                    () => driver.Click("LobbyTopSection/Setting"),
                    "btn_click",
                    () => driver.Has("Music/Switch")
                ),
                (
                    "music off",
                    () => driver.Click("Music/Switch"),
                    "btn_click_back",
                    () => mixer.Music.Decibels <= MixerBus.Silence
                ),
                ("music on", () => driver.Click("Music/Switch"), "btn_click", () => mixer.Music.Decibels == 0),
                (
                    "effects off",
                    () => driver.Click("Sound/Switch"),
                    "btn_click_back",
                    () => mixer.Effects.Decibels <= MixerBus.Silence
                ),
                ("effects on", () => driver.Click("Sound/Switch"), "btn_click", () => mixer.Effects.Decibels == 0),
                ("a close button", () => driver.Click("Setting/close"), "btn_click_back", () => true),
                // A window that switches one of its tabs on as it opens makes no click of its own for it.
                (
                    "a window on one of its tabs",
                    () => driver.Click("LobbyTopSection/Social"),
                    "btn_click",
                    () => driver.Has("Social/close")
                ),
                ("another of its tabs", () => driver.Click("SideTab/Friend"), "btn_click", () => true),
                ("its close button", () => driver.Click("Social/close"), "btn_click_back", () => true),
                (
                    "chips won",
                    () => players.Save(me, me.Account with { Chip = me.Account.Chip + 5_000 }),
                    "gain_chip",
                    () => true
                ),
                (
                    "chips lost",
                    () => players.Save(me, me.Account with { Chip = me.Account.Chip - 3_000 }),
                    "lose_chip",
                    () => true
                ),
                ("the first gold", () => players.Save(me, me.Account with { Gold = 20 }), null, () => true),
                ("gold won", () => players.Save(me, me.Account with { Gold = 50 }), "gain_gold", () => true),
            },
            step =>
            {
                // Played only grows, so skipping this many entries leaves just the clips of this
                // step.
                var before = speaker.Played.Count;
                step.Act();
                driver.Run(0.5);
                // The whole list is compared, so a second click or a stray sound fails as surely
                // as a missing one. A step without a clip must stay silent.
                Assert.Equal(
                    step.Clip is null ? [] : [step.Clip],
                    speaker.Played.Skip(before).Select(play => play.Clip)
                );
                Assert.True(step.After(), step.What);
            }
        );
        Assert.All(speaker.Played, play => Assert.Equal(play.IsMusic, play.OnMusicBus));
    }

    /// <summary>
    /// Each row names a moment, the clips that may answer it and whether they must start in the
    /// same frame. Where several clips are named they are counted together: three knocks may be
    /// heard as two of one clip and one of the other.
    /// </summary>
    void AssertHeard(IEnumerable<(string Moment, string[] Clips, bool AtOnce)> rows)
    {
        Assert.All(
            rows,
            row =>
            {
                var at = moments.GetValueOrDefault(row.Moment) ?? [];
                // Without this, a moment that never came up would pass with no sounds for no
                // moments. One noted only with zero times has an empty list and fails here too.
                Assert.True(at.Count > 0, $"The game had no moment: {row.Moment}");
                var heard = speaker
                    .Played.Where(play => row.Clips.Contains(play.Clip))
                    .Select(play => play.Frame)
                    .ToList();
                // At once means frame by frame: moments at 40, 40 and 95 need clips at 40, 40 and
                // 95. The other sounds may start later, after a card has flown for instance, so
                // only their number has to agree.
                if (row.AtOnce)
                    Assert.Equal(at.Order(), heard.Order());
                else
                    Assert.Equal(at.Count, heard.Count);
            }
        );
        // Music on the music bus, everything else on the effects bus, so that each switch and slider governs its own.
        Assert.All(speaker.Played, play => Assert.Equal(play.IsMusic, play.OnMusicBus));
    }

    /// <summary>
    /// The measured moment is only printed. The limits apply to the whole run, which includes it,
    /// since Measure folds its peaks back into the speaker's totals.
    /// </summary>
    void AssertWithinFullScale(string what, (float Peak, float Sum) moment)
    {
        output.WriteLine($"{what}: peak {moment.Peak:F3}, sum before the limiter {moment.Sum:F3}");
        output.WriteLine($"the whole run: peak {speaker.Peak:F3}, sum before the limiter {speaker.LoudestSum:F3}");
        // Levels taken with a bus turned down would prove nothing about full volume, so the run
        // must have had both at the top.
        Assert.True(speaker.AtFullVolume, "The music and the effects were never both at full volume.");
        // The lower bound catches a silent run, the upper one keeps a small margin below full
        // scale. A sample that is not a finite number sets the peak to infinity and fails here as
        // well.
        Assert.InRange(speaker.Peak, 0.05, 0.98);
        Assert.Equal(0, speaker.CutShort);
    }

    /// <summary>
    /// Gives 0 both for a moment never noted and for one noted with zero times.
    /// </summary>
    int Count(string moment) => moments.GetValueOrDefault(moment)?.Count ?? 0;

    /// <summary>
    /// Files the current frame once for each sound that should follow. Zero times adds nothing but
    /// still creates the key; a negative number makes Repeat throw.
    /// </summary>
    void Note(string moment, int times = 1)
    {
        if (!moments.TryGetValue(moment, out var at))
            moments[moment] = at = [];
        at.AddRange(Enumerable.Repeat(speaker.Frame, times));
    }

    // Each scene's music, and each room from its first message on.
    void Hook()
    {
        // Notes the music once for each change of scene, not once a frame. Coming back to the
        // lobby is a new change and expects its music to start again.
        if (Stage.SceneName != scene)
        {
            scene = Stage.SceneName;
            if (scene == "Lobby")
                Note("the lobby's music");
            else if (scene is "Game" or "PokerGame" or "PokdengGame" or "RPSGame" or "SlotGame" or "FishGame")
                Note("the table's music");
        }
        // The room appears some time after its scene does, so this is tried on each pump until
        // there is one.
        if (scene == "Game" && Game.GetInstance().DummyRoom is { } room && room != hooked)
            HookDummy(room);
        if (PokerRoom.Current is { } poker && poker != hooked)
            HookPoker(poker);
        HookMiniGames();
    }

    void HookDummy(Room room)
    {
        hooked = room;
        var hub = room.Listener;
        hub.onRoomBegin += () => Note("the game begins");
        hub.onPlayerBegin += (seat, _, _) => Note(seat == room.GetMySeat() ? "the own turn" : "another's turn");
        // The player's own draw is left to onDrawFromStockCard below. Noting it here too would
        // expect two sounds for one card.
        hub.onDrawFromStock += (seat, _) =>
        {
            if (seat != room.GetMySeat())
                Note("a card is drawn, picked up or discarded");
        };
        hub.onDrawFromStockCard += _ => Note("a card is drawn, picked up or discarded");
        hub.onDrawFromDiscard += (_, _) => Note("a card is drawn, picked up or discarded");
        hub.onDiscard += (_, _) => Note("a card is drawn, picked up or discarded");
        hub.onMelding += (_, _) => Note("a meld");
        hub.onLayoff += (_, _, _) => Note("a lay-off");
        hub.onKnock += (_, _) => Note("a knock");
        hub.onConfirmMelding += (_, cards) => Prized(cards);
        hub.onConfirmLayoff += (_, cards) => Prized(cards);
        hub.onShowSpayto += _ => Note("its brooch lands on the seat");
        // The number is turned into the name of its event type, which the Dummy test parses back
        // to find the clip.
        hub.onEvent += (_, warn) => Note($"event {(GameEventType)warn}");
        hub.onRoundEnd += (_, result, _, _) =>
        {
            Note("a round's score board");
            // A round can end in other ways, so the score board is noted for each round but the
            // stock only for this type of end.
            if (result.type == (uint)GameEndType.END)
                Note("the stock runs out");
        };

        // The head card, the two of clubs and the queen of spades each earn a brooch.
        void Prized(uint[] cards)
        {
            foreach (var card in cards)
            {
                // The two conditions add up: card 0 counts once, or twice when it is also the head
                // card, and then two sounds are expected in the same frame. An ordinary card gives
                // 0 and notes nothing.
                var prizes = (card == GameObjectFactory.GetHeadCard() ? 1 : 0) + (card is 0 or 49 ? 1 : 0);
                Note("a prized card is confirmed", prizes);
                Note("its brooch lands on the seat", prizes);
            }
        }
    }

    void HookPoker(PokerRoom room)
    {
        hooked = room;
        var board = room.GetBoardDelegate();
        // The number of shared cards already on the table in this hand, kept between the messages
        // by the two handlers that capture it.
        var dealt = 0;
        board.OnBoardStart += _ =>
        {
            Note("a hand begins");
            // Without this the next hand's first three cards would count as 3 - 5 = -2, and Note
            // would throw.
            dealt = 0;
        };
        board.OnNextPlayer += (pos, _, _) => Note(pos == room._ClientPos ? "the own turn" : "another's turn");
        board.OnPlayerBet += (_, _, _) => Note("a bet, call or raise");
        board.OnPlayerCall += (_, _, _, _) => Note("a bet, call or raise");
        board.OnPlayerRaise += (_, _, _, _) => Note("a bet, call or raise");
        board.OnPlayerAllIn += (_, _, _) => Note("an all-in");
        board.OnPlayerCheck += _ => Note("a check");
        board.OnPlayerFold += _ => Note("a fold");
        // Both ends of the range count, in the order of the enum. A rank outside it is noted zero
        // times, as no sound is due.
        board.OnShowPossible += (rank, _) =>
            Note("a strong hand is possible", rank is >= PokerRank.ROYAL_FLUSH and <= PokerRank.STRAIGHT ? 1 : 0);
        board.OnNextPhase += (_, cards, _, _, _) =>
        {
            // The message carries all the shared cards so far, so only the new ones are noted:
            // lengths of 3, 4 and 5 give 3, 1 and 1. No cards at all count as 0.
            Note("a shared card turns up", (cards?.Length ?? 0) - dealt);
            dealt = cards?.Length ?? 0;
        };
        // One sound of each kind for each pot, so a main pot with two side pots expects three of
        // both. A result without pots expects none.
        board.OnEndResult += (_, pots, _) =>
        {
            Note("a pot's winners", pots?.Count ?? 0);
            Note("the pot flies to its winners", pots?.Count ?? 0);
        };
    }
}
