/*
 * Runs a join tile for the dummy game, whose title, stake and end point follow the lobby's chip
 * options. SetOption takes the mode and end point and subscribes Display, which redraws on each
 * publication until DoDestroy unsubscribes it. DoJoinRoom sends the same end point that the tile
 * shows, or once offers the tutorial instead.
 */
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

public sealed class DummyJoinGameBtn : BaseJoinGameBtn
{
    SceneLobby? _Lobby;

    public DummyRoomType _Mode { get; private set; }
    public DummyEndPoint _DummyEndPoint { get; private set; }
    public Text? _ChipText { get; init; }
    public DetectTextLang? _ModeText { get; init; }
    public DetectTextLang? _EndpointText { get; init; }
    public bool _Click2Tutorial { get; private set; }

    public void SetDummyEndPoint(DummyEndPoint endPoint)
    {
        _DummyEndPoint = endPoint;
        SetEndPointDisplay();
    }

    public void SetEndPointDisplay() =>
        _EndpointText?.SetKey(
            _DummyEndPoint switch
            {
                DummyEndPoint.SCORE_250 => "room_info_score_250",
                DummyEndPoint.SCORE_500 => "room_info_score_500",
                _ => "room_info_one_round",
            }
        );

    public void SetClick2Tutorial(bool set) => _Click2Tutorial = set;

    protected override void SetOption(JoinOption option)
    {
        (_Mode, _DummyEndPoint) = ((DummyRoomType)option.modeIndex, option.dummyEndPoint);
        // Kept in a field so that DoDestroy unsubscribes from the lobby subscribed to here,
        // whichever one is current by then.
        _Lobby = Game.GetSceneLobby();
        _Lobby?.ChipOptionPubSub.Subscribe(Display);
    }

    protected override void DoDestroy() => _Lobby?.ChipOptionPubSub.Unsubscribe(Display);

    protected override void DoJoinRoom(GameType game, SelectRoomListener? listener)
    {
        if (listener is null)
            return;
        if (_Click2Tutorial)
        {
            // Cleared first, so the flag diverts one press only and the next one joins.
            _Click2Tutorial = false;
            CheckTutorial.OfferDummy();
            return;
        }
        listener.DoJoinWithOption(_Game, new(_CostIndex, _ModeIndex, _DummyEndPoint, 0));
    }

    void Display(SceneLobby.ChipOption chips)
    {
        // The cast and lookup below rely on this check.
        if (CheckCostIdxOutOfRange(chips.select, chips.options.Count))
            return;
        _ChipText?.Value = Helper.ChipText((ulong)chips.options[(int)_CostIndex].chip, numOfZero: 4);
        _ModeText?.SetKey(_Mode != 0 ? "room_menu_title_advance" : "room_menu_title_basic");
        SetEndPointDisplay();
    }
}
