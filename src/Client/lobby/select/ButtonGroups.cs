/*
 * Fills four lobby tabs with tiles: slots, the fish game, duels and card games. In each, a static
 * Layout builds the nodes and attaches the component that holds them, and OnCreate then takes the
 * room listener from the lobby. Slot and duel tiles follow data that the lobby publishes, the fish
 * tile is asked for at once, and the card tiles are built whole in Layout. Slot and fish tiles are
 * handed over in a factory callback, so code must not count on a tile right after asking for it.
 */
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

/// <summary>The jackpot tab: a tile per slot room, event rooms first; rooms are only ever added.</summary>
public sealed class ControlSlotBtns : Component
{
    /// <summary>
    /// Tiles that have arrived, by slot id. A slot gets here from _Pending when the factory's
    /// callback runs.
    /// </summary>
    readonly Dictionary<uint, Node> _CurrBtn = [];

    // The latest room of each tile still on its way, so that a second list before it arrives makes no second tile.
    readonly Dictionary<uint, Action<SlotJoinGameBtn>> _Pending = [];
    SelectRoomListener? listener;
    SceneLobby? _Lobby;

    public required Node _MainParent { get; init; }

    /// <summary>
    /// An empty room list ends the update at once, event rooms included, and leaves the tiles as
    /// they were.
    /// </summary>
    public void SetSlotJoinBtn(SlotRoomData[] data, SlotEventRoomData[] eventData)
    {
        if (data.Length == 0)
            return;
        // Event rooms are asked for first. With event slot 7 and rooms 7 and 3, tiles are asked
        // for 7 and then 3, as the second pass finds 7 already known or pending.
        foreach (var room in eventData)
            Fill(room.slot_id, room.theme, button => button.SetDisplay(room));
        foreach (var room in data)
            Fill(room.slot_id, room.theme, button => button.SetDisplay(room));
        // With no event rooms the first plain room leads; data[0] exists because an empty list has
        // returned above. The tile is looked up only among those that have arrived, so nothing is
        // enlarged while it is on its way.
        var first = eventData.Length > 0 ? eventData[0].slot_id : data[0].slot_id;
        _CurrBtn.GetValueOrDefault(first)?.Get<SlotJoinGameBtn>()?.ScaleLargeObject(true, false);
        _MainParent.Active = true;
    }

    public void ResetScroll() => Node.GetInChildren<ScrollView>()?.ScrollToStart();

    protected override void OnCreate()
    {
        // The lobby's event does not repeat an earlier list, so the tab asks for one each time it
        // is created.
        NetworkHelper.SendRequestSlotRoomData();
        _Lobby = Game.GetSceneLobby();
        listener = _Lobby?.GetSelectRoomListener();
        _Lobby?.onRecvSlotRoomData += SetSlotJoinBtn;
    }

    /// <summary>
    /// Uses the lobby kept from OnCreate, so that the handler leaves the same object that it was
    /// added to, whatever scene is current by then.
    /// </summary>
    protected override void OnDestroy() => _Lobby?.onRecvSlotRoomData -= SetSlotJoinBtn;

    /// <summary>
    /// A slot's tile is either here and redrawn at once, on its way with only the newest data kept
    /// for it, or not yet asked for. If lists A and B both name slot 7 before its tile arrives, A
    /// asks for the tile, B takes A's place in _Pending, and the callback draws B.
    /// </summary>
    void Fill(uint slot, uint theme, Action<SlotJoinGameBtn> show)
    {
        if (_CurrBtn.GetValueOrDefault(slot)?.Get<SlotJoinGameBtn>() is { } known)
        {
            show(known);
            return;
        }
        // Has to be read before the write below, after which the slot would look pending in any
        // case and no tile would be asked for.
        var pending = _Pending.ContainsKey(slot);
        _Pending[slot] = show;
        if (pending)
            return;
        GameObjectFactory.NewJoinButton(
            GameType.SLOT,
            theme,
            0,
            _MainParent,
            made =>
            {
                _CurrBtn[slot] = made;
                // Removed before the check that follows, so that a node without a SlotJoinGameBtn
                // does not leave the slot pending, and the next list asks for a tile again.
                _Pending.Remove(slot, out var latest);
                if (made.Get<SlotJoinGameBtn>() is not { } button)
                    return;
                button.SetupListener(listener);
                latest?.Invoke(button);
            },
            this
        );
    }

    public static Node Layout()
    {
        var row = Row().Named("SlotRow").Gap(22);
        var room = Box("Slot_ControlBtns", Scroller(row, horizontal: true, centred: true)).Fill();
        row.GrowsToFill(room);
        return room.With(new ControlSlotBtns { _MainParent = row });
    }
}

/// <summary>The fish tab's one tile.</summary>
public sealed class ControlFishGameBtns : Component
{
    SelectRoomListener? listener;

    public required Node _MainParent { get; init; }

    public void NewFishGameBtn(Node parent) =>
        GameObjectFactory.NewJoinButton(
            GameType.FISHGAME,
            0,
            0,
            parent,
            made => made.Get<BaseJoinGameBtn>()?.Setup(listener, new(0, 0, DummyEndPoint.ONE_ROUND, 0)),
            this
        );

    protected override void OnCreate()
    {
        // Set before the tile is asked for, because the factory's callback hands this field to the
        // tile.
        listener = Game.GetSceneLobby()?.GetSelectRoomListener();
        NewFishGameBtn(_MainParent);
    }

    public static Node Layout()
    {
        var row = Row().Named("FishRow");
        var room = Box("Fish_ControlBtns", row).Fill();
        row.GrowsToFill(room);
        return room.With(new ControlFishGameBtns { _MainParent = row });
    }
}

/// <summary>The duel tab: free and paid rooms, a page each.</summary>
public sealed class ControlRPSBtns : Component
{
    /// <summary>
    /// Holds its starting value unless _IsPlayed is true, so the two must be read together.
    /// </summary>
    JoinOption _RecentOption = new(9, 9, DummyEndPoint.ONE_ROUND, 0);
    bool _IsPlayed;
    SelectRoomListener? listener;
    SceneLobby? _Lobby;
    JoinButtonList _CurrentNormalBtns = null!;
    JoinButtonList _CurrentSpecialBtns = null!;

    public required Node _MainParent { get; init; }
    public required Node _NormalParent { get; init; }
    public required Node _SpecialParent { get; init; }
    public required Toggle[] _ModeToggles { get; init; }

    /// <summary>
    /// The list gets the number of stakes, not their values. The played flag and the recent option
    /// go along as OnCreate read them, not as they are at the time of the update.
    /// </summary>
    public void UpdateChipOptionNormal(SceneLobby.GameChipOption<RPSChipOptionEntry> chipOption) =>
        _CurrentNormalBtns.Update(chipOption.options.Count, listener, _IsPlayed, _RecentOption);

    public void UpdateChipOptionSpecial(SceneLobby.GameChipOption<RPSChipOptionEntry> chipOption) =>
        _CurrentSpecialBtns.Update(chipOption.options.Count, listener, _IsPlayed, _RecentOption);

    /// <summary>
    /// Only turns the toggle on; the page follows through the Changed handler that OnCreate adds.
    /// An index outside the array is ignored, so with two toggles -1 and 2 do nothing.
    /// </summary>
    public void OpenModeTab(int mode)
    {
        if (mode >= 0 && mode < _ModeToggles.Length)
            _ModeToggles[mode].IsOn = true;
    }

    /// <summary>
    /// One page shows at a time: 1 is the paid page, and any other index gives the free one.
    /// </summary>
    public void SetScrollContent(int modeIdx)
    {
        _NormalParent.Active = modeIdx != 1;
        _SpecialParent.Active = modeIdx == 1;
    }

    protected override void OnCreate()
    {
        _Lobby = Game.GetSceneLobby();
        listener = _Lobby?.GetSelectRoomListener();
        // Both update handlers use these lists, the played flag and the recent option, so all of
        // them are set before the subscriptions at the end.
        _CurrentNormalBtns = new(GameType.RPS, (uint)RPSRoomType.FREE, _NormalParent, this);
        _CurrentSpecialBtns = new(GameType.RPS, (uint)RPSRoomType.PAID, _SpecialParent, this);
        if (listener is not null)
        {
            _IsPlayed = listener.DoGetPlayedGame(GameType.RPS);
            if (_IsPlayed)
                _RecentOption = listener.DoGetRecentJoinOption(GameType.RPS);
        }
        for (var i = 0; i < _ModeToggles.Length; i++)
        {
            // Each handler needs its own copy. A for loop has a single i, and handlers that
            // captured it would all see its final value.
            var mode = i;
            _ModeToggles[i]
                .Changed.Add(on =>
                {
                    if (on)
                        SetScrollContent(mode);
                });
        }
        SetScrollContent(0);
        _Lobby?.RPSOption.Subscribe(this, (int)RPSRoomType.FREE, UpdateChipOptionNormal);
        _Lobby?.RPSOption.Subscribe(this, (int)RPSRoomType.PAID, UpdateChipOptionSpecial);
    }

    public static Node Layout()
    {
        var tabs = Tabs(out var group, "rps_free_mode", "rps_extra_mode").Wide(420);
        var (free, paid) = (Row().Named("Free").Gap(22), Row().Named("Paid").Gap(22));
        var main = Column(tabs.Align(Anchor.Left), free, paid).Named("RPS").Gap(20).Align(Anchor.TopLeft);
        var room = Box("RPS_ControlBtns", main).Fill();
        // The tabs above the tiles keep their height.
        free.GrowsToFill(room, reserve: 120);
        paid.GrowsToFill(room, reserve: 120);
        return room.With(
            new ControlRPSBtns
            {
                _MainParent = main,
                _NormalParent = free,
                _SpecialParent = paid,
                _ModeToggles = [.. group.Toggles],
            }
        );
    }
}

/// <summary>The card-games tab: a tile per card game, which opens that game's room menu.</summary>
public sealed class ControlCardGameBtns : Component
{
    public sealed record RoomSelectButton(GameType game, Node? button, LoadingOverlay? loading);

    SelectRoomListener? listener;

    public required RoomSelectButton[] roomSelectButtons { get; init; }

    protected override void OnCreate()
    {
        listener = Game.GetSceneLobby()?.GetSelectRoomListener();
        foreach (var entry in roomSelectButtons)
        {
            // The menu opens only when CheckRequired returns true for the game. The listener is
            // read at the tap, and without a lobby the tap does nothing more.
            entry.button?.Pressable(() =>
            {
                if (AddressablesRequired.CheckRequired(entry.game, showPopup: true))
                    listener?.DoOpenGameMenu(entry.game);
            });
            // Hidden before RegisterGame, so that whatever the overlay shows on being registered
            // is not undone here.
            entry.loading?.Node.Active = false;
            entry.loading?.RegisterGame(entry.game);
        }
    }

    public static Node Layout()
    {
        (GameType Game, string Art, string Name)[] games =
        [
            (GameType.DUMMY, "dummy", "game_name_dummy"),
            (GameType.POKER, "poker", "game_name_poker"),
            (GameType.POKDENG, "pokdeng", "game_name_pokdeng"),
        ];
        // Filled by the Select below, which is lazy: the list stays empty until Row runs through
        // the tiles. The component must therefore be made after the row, and the tiles run through
        // only once, or each game would be built and entered again.
        var entries = new List<RoomSelectButton>();
        var tiles = games.Select(game =>
        {
            var loading = LoadingOverlay.Build(22);
            // The panel looks for the mode's name under Column/Row/ModeName, so moving or renaming
            // that caption leaves the name unset. The panel gets no _SelectMode here; the tap is
            // bound in OnCreate through the entry instead.
            var tile = Box(
                    GameObjectFactory.GetGamePathFromType(game.Game),
                    Picture($"GameTile/{game.Art}", 300, 400).Stretch().Set<Image>(image => image.Fit = ImageFit.Cover),
                    Picture($"GameArt/{game.Art}", 290, 200).At(Anchor.Top, y: -30),
                    Column(
                            Label(game.Name, 30).OneLine(),
                            Row(Caption("").OneLine().Named("ModeName"), Glyph("right", 22).Tint(Theme.Amber)).Gap(4)
                        )
                        .Gap(4)
                        .Pad(12, 12)
                        .Wide(300)
                        .Backed(new(Theme.Ink.WithAlpha(0.55f)))
                        .At(Anchor.Bottom),
                    loading
                )
                .Sized(300, 400)
                .Backed(new ShapeStyle(Color.Clear, 22).Outlined(Theme.Gold, 3))
                .Clipped(22)
                .Pressable()
                .With(new BaseRoomPanel { _Game = game.Game, _InfoPath = "Column/Row/ModeName" });
            entries.Add(new(game.Game, tile, loading.GetInChildren<LoadingOverlay>(true)));
            return tile;
        });
        // The league tile comes last and has no entry, so OnCreate binds no tap or overlay for it.
        var row = Row(tiles).With(LeagueMode.Layout()).Named("CardRow").Gap(30);
        return Box("Card_ControlBtns", Scroller(row, horizontal: true, centred: true))
            .Fill()
            .With(new ControlCardGameBtns { roomSelectButtons = [.. entries] });
    }
}
