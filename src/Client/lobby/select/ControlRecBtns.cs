/*
 * Offers one ready-made tile per game in six fixed places. Each Setup method waits for its game's
 * data, skips values that are still empty and turns the first usable one into a join option for
 * SetupBtn. That method asks the factory for the tile and, when it arrives, gives it the listener
 * and the option. FeaturedPlaces sizes the tiles, so it is told to lay out again whenever one is
 * asked for or arrives.
 */
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

/// <summary>The recommended tab: one tile per game, at the stake that the server suggests.</summary>
public sealed class ControlRecBtns : Component
{
    public const int LEVEL_UNLOCK_DUMMY_ADV_MODE = 4;

    /// <summary>The six places: Dummy, Pokdeng, slot, poker, fish, RPS.</summary>
    static readonly string[] places = ["DummyPos", "PokdengPos", "SlotPos", "PokerPos", "FishPos", "RPSPos"];

    /// <summary>
    /// Indexed like places, as are _Requested and _GameBtnPos; the numbers that the Setup methods
    /// pass must follow that order.
    /// </summary>
    readonly Node?[] _GameBtns = new Node?[places.Length];
    readonly bool[] _Requested = new bool[places.Length];
    SelectRoomListener? listener;
    SceneLobby? _Lobby;
    SlotRoomData? _Suggest;

    public required Node[] _GameBtnPos { get; init; }
    public required FeaturedPlaces _Places { get; init; }

    public void SetupDummy(SceneLobby.ChipOption chipOption)
    {
        if (chipOption.options.Count == 0)
            return;
        var adv = Game.GetInstance().Level.GetValue() >= LEVEL_UNLOCK_DUMMY_ADV_MODE;
        // Keeps the index inside the list: with 3 stakes a select of 7 becomes 2. The empty list
        // has to return first, since 0 - 1 as a uint would wrap round to a huge limit.
        var cost = Math.Min(chipOption.select, (uint)chipOption.options.Count - 1);
        var mode = adv ? DummyRoomType.ADV : DummyRoomType.STD;
        SetupBtn(0, GameType.DUMMY, new(cost, (uint)mode, DummyEndPoint.ONE_ROUND, 0), (uint)mode);
    }

    public void SetupPokdeng(SceneLobby.GameChipOption<PokdengChipOptionEntry> chipOption)
    {
        if (chipOption.options.Count > 0)
            SetupBtn(1, GameType.POKDENG, new(chipOption.select, 0, DummyEndPoint.ONE_ROUND, 0), 0);
    }

    public void SetupSlot(SlotRoomData suggest)
    {
        // Theme 0 counts as no suggestion yet and leaves the place empty.
        if (suggest.theme == 0)
            return;
        // Kept for the factory's callback, as the tile may still be on its way; if it is already
        // here, the last line redraws it.
        _Suggest = suggest;
        SetupBtn(2, GameType.SLOT, new(0, suggest.slot_id, DummyEndPoint.ONE_ROUND, 0), suggest.theme);
        _GameBtns[2]?.Get<SlotJoinGameBtn>()?.SetDisplay(suggest);
    }

    public void SetupPoker(CashModeData modeConfigs)
    {
        if (modeConfigs.CashModeOptions.Count > 0)
            SetupBtn(
                3,
                GameType.POKER,
                new(modeConfigs.suggestLevel, (uint)PokerRoomType.CASH, DummyEndPoint.ONE_ROUND, 0),
                0
            );
    }

    public void SetupRPS(SceneLobby.GameChipOption<RPSChipOptionEntry> chipOption)
    {
        if (chipOption.options.Count > 0)
            SetupBtn(5, GameType.RPS, new(chipOption.select, (uint)RPSRoomType.FREE, DummyEndPoint.ONE_ROUND, 0), 0);
    }

    public void SetupFishGame() => SetupBtn(4, GameType.FISHGAME, new(0, 0, DummyEndPoint.ONE_ROUND, 0), 0);

    /// <summary>Each place gets one tile, made from the first value that qualifies.</summary>
    public void SetupBtn(int btnIndex, GameType game, JoinOption option, uint theme)
    {
        // Marked when the tile is asked for, not when it arrives, so that a second value in
        // between does not make a second tile.
        if (_Requested[btnIndex])
            return;
        _Requested[btnIndex] = true;
        GameObjectFactory.NewJoinButton(
            game,
            featured: true,
            theme,
            option.costIndex,
            _GameBtnPos[btnIndex],
            button =>
            {
                _GameBtns[btnIndex] = button;
                // FeaturedPlaces finds the tile by this name; under another one it would not be
                // fitted to its place.
                button.Name = "Button";
                button.Get<BaseJoinGameBtn>()?.Setup(listener, option);
                if (game == GameType.SLOT && _Suggest is { } suggest)
                    button.Get<SlotJoinGameBtn>()?.SetDisplay(suggest);
                _Places.Refit();
            },
            this
        );
        _Places.Refit();
    }

    protected override void OnCreate()
    {
        _Lobby = Game.GetSceneLobby();
        listener = _Lobby?.GetSelectRoomListener();
        if (_Lobby is { } lobby)
        {
            lobby.ChipOptionPubSub.Subscribe(this, SetupDummy);
            lobby.PokdengOption.Subscribe(this, SetupPokdeng);
            lobby.SlotSuggest.Subscribe(this, SetupSlot);
            lobby.RPSOption.Subscribe(this, (int)RPSRoomType.FREE, SetupRPS);
        }
        Game.GetInstance().PokerModeOption.CashGameOptions.Subscribe(this, SetupPoker);
        SetupFishGame();
    }

    public static Node Layout()
    {
        var positions = places.Select(place => Box(place)).ToArray();
        // Both components share this one array, and its first place, Dummy, is the one that can
        // stand large.
        var laid = new FeaturedPlaces { Places = positions };
        return Box("Rec_ControlBtns", Scroller(Box("Places", positions).With(laid), horizontal: true))
            .Fill()
            .With(new ControlRecBtns { _GameBtnPos = positions, _Places = laid });
    }
}
