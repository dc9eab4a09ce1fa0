namespace Cardvale.Client;

public sealed partial class ScenePokdengGame
{
    // Round an oval from the dealer at the top; the player's seat is left of the foot, as at the poker table.
    static readonly Vector2[] places =
    [
        new(0, 236),
        new(-160, -236),
        new(160, -236),
        new(400, -120),
        new(430, 46),
        new(290, 190),
        new(-290, 190),
        new(-430, 46),
        new(-400, -120),
    ];

    [Scene("PokdengGame")]
    Node Layout()
    {
        var seats = places.Select((place, index) => Seat(index).Centered(Anchor.Center, place.X, place.Y)).ToArray();
        var control = new PlayerSeatControl
        {
            _Seats =
            [
                new(seats[0], isSpecialSeat: true, specialPos: 0),
                new(seats[1], isPlayerSeat: true),
                .. seats.Skip(2).Select(seat => new PlayerSeatControl.SeatOptions(seat)),
            ],
        };
        return ScreenCanvas(
            "SceneController",
            SortingLayer.Default,
            Box("BG").Stretch().Backed(new(Theme.Night)).With(new BGLoader(BGLoader.BGType.POKER)),
            Picture("Table/pokdeng", 1120, 560).Named("Felt").Centered(Anchor.Center, 0, -6),
            Picture("Pokdeng/dealer", 150, 150).Named("Dealer").Centered(Anchor.Center, 0, 250).As(out _Dealer),
            Label("", 20)
                .Named("RoomInfo")
                .OneLine()
                .Tint(Theme.Quiet)
                .Centered(Anchor.Center, 0, 140)
                .As(out _RoomInfoText),
            Box("ClockPos").Sized(112).Centered(Anchor.Center, -250, 40).As(out _ClockPos),
            Box("Seats", seats)
                .Stretch()
                .With(control)
                .With(new PokdengSeatManager { _SeatsControl = control })
                .As(out _Seats),
            Templates.Find("Prefabs/Pokdeng/CommandBar")!.Build().As(out _Bar),
            PlainButton("pokdeng_be_dealer")
                .Named("ButtonBeDealer")
                .At(Anchor.BottomRight, -24, 24)
                .As(out _BeDealerButton)
        );
    }

    /// <summary>A seat with its rank badge above the cards, its bet bubble and its chip label.</summary>
    static Node Seat(int index)
    {
        var node = PlayerSeat.Layout(72).Named($"Seat{index}");
        var seat = node.Require<PlayerSeat>();
        seat._ToHideIfBot = index == 0;
        seat._ChatOnTop = index is 0 or 5 or 6;
        var badge = PokdengHandRate.Layout().Centered(Anchor.Bottom, 0, -104);
        seat._PokdengHandRate = badge.Get<PokdengHandRate>();
        var bubble = Row(Label("", 19).Named("Text").OneLine().Tint(Theme.Ink).As(out DetectTextLang text))
            .Named("Bubble")
            .Pad(12, 2)
            .High(34)
            .Backed(Theme.Pill(Theme.Paper))
            .Centered(Anchor.Top, 0, 22)
            .Hidden();
        seat._BubbleText = text;
        var label = Words("", 24).Named("ChipWinner").OneLine().Tint(Theme.Amber).Centered(Anchor.Top, 0, 50).Faded(0);
        seat._ChipWinner = new Animator(
            new AnimationState("rest"),
            new AnimationState("chipWinner", 1.2f)
                .Scale(label, (0, 0.6f), (0.3f, 1.15f), (0.5f, 1))
                .AtEnd(() => label.Get<WarningObject>()?.DoEnd())
        );
        label.With(seat._ChipWinner);
        return node.With(badge, bubble, label);
    }
}
