namespace Cardvale.Client;

public sealed partial class SceneRPSGame
{
    [Scene("RPSGame")]
    Node Layout()
    {
        Node[] seats = [Seat("Seat0", -250), Seat("Seat1", 190)];
        var control = new PlayerSeatControl { _Seats = [new(seats[0], isPlayerSeat: true), new(seats[1])] };
        return ScreenCanvas(
            "SceneController",
            SortingLayer.Default,
            SideTable.Backdrop(),
            SideTable.Felt("Table/rps"),
            SideTable.RoomLine().As(out _RoomInfoText),
            Box("ClockPos").Sized(112).Centered(Anchor.Center, -300, 190).As(out _ClockPos),
            Box("Seats", seats)
                .Stretch()
                .With(control)
                .With(new RPSSeatManager { _SeatsControl = control })
                .As(out _Seats),
            // Midway between the seats, which leaves the quests' list its line over the felt under the far seat.
            Templates.Find("Prefabs/RPS/CommandBar")!.Build().Centered(Anchor.Center, 0, -30).As(out _Bar)
        );
    }

    /// <summary>
    /// A seat with its face-down card beside the avatar, and its change of chips against the avatar's other side, its
    /// right end kept there whatever the amount's length: further out it floated on the felt, nobody's.
    /// </summary>
    static Node Seat(string name, float y)
    {
        var node = PlayerSeat.Layout(110).Named(name).Centered(Anchor.Center, 0, y);
        node["Backs"].Centered(Anchor.Center, 170, 0);
        node["Faces"].Centered(Anchor.Center, 170, 0);
        var seat = node.Require<PlayerSeat>();
        return node.With(
            SideTable.ChipWinner(seat, 28, 14, 44).Pin(Anchor.Center, Anchor.Right, -BesideAvatar, AvatarRise)
        );
    }

    // From the seat's middle to the side of its avatar, past the ring of the turn's clock, and up to its middle.
    const float BesideAvatar = 56;
    const float AvatarRise = 29;
}
