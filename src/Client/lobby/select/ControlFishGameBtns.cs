/*
 * Shows a single tile for the fish game, asked for when the tab is created and given the lobby's
 * listener and a fixed join option once it arrives.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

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
        // Comes before the request, as the callback passes this field on to the tile.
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
