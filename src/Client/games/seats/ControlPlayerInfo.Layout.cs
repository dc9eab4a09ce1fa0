namespace Cardvale.Client;

public sealed partial class ControlPlayerInfo
{
    const float AvatarSide = 88;

    // How far past the widget's side a Dummy seat's balloon starts: the stack of cards in hand reaches out that far.
    const float DummyChatClearance = 28;

    // A balloon beneath the plate starts inside the plate's end and a little below it, and wraps before it would
    // reach the hand's cards at the screen's foot.
    const float ChatInset = 14;
    const float ChatDrop = 6;
    const float BeneathChatWidth = 220;

    /// <summary>How far from the widget's middle the hand's fan and its count reach, at the avatar's shoulder.</summary>
    public const float ShoulderReach = CountX + CountWidth / 2 + CountBadge / 2 + 4;

    const float CountX = 66;
    const float CountWidth = 58;
    const float CountBadge = 34;

    /// <summary>How far the avatar's centre lies below the top of the widget, where a turn's glow goes round it.</summary>
    public const float AvatarDrop = 48;

    // As wide as a new account's name, "Player 100001", at the least size of text, with room to the frame that a
    // banner draws inside the plate's edge.
    public const float PlateWidth = 156;
    const float NameWidth = PlateWidth - 32;

    // A plate without a name holds one line of chips.
    const float NamelessPlateHeight = 44;

    static ShapeStyle NameStyle(Color seat) => new ShapeStyle(new Color(0, 0, 0, 0), 14).Outlined(seat, 3);

    static ShapeStyle NamelessStyle(Color seat) =>
        new ShapeStyle(Color.Lerp(seat, Color.Parse("#0f0a26"), 0.5f) with { A = 1 }, 14) { Shadow = 4 }.Outlined(
            seat,
            2
        );

    // The avatar above, the name and the score on a plate below it, the hand's backs at the avatar's shoulder.
    [Template("Prefabs/PlayerInfo")]
    Node Layout()
    {
        Node name = PlayerName(size: 21).Named("Name").Align(Anchor.Center);
        var avatar = ControlAvatar.Layout(AvatarSide, name).As(out _ControlAvatar);
        _Avatar = Box(
                "Avatar",
                avatar.Centered(Anchor.Center),
                Box("Owner", Picture("Seat/owner", 40, 34)).Sized(40, 34).Centered(Anchor.Top, y: 10).As(out _Owner)
            )
            .Sized(AvatarSide);
        foreach (var seat in Enumerable.Range(0, 4))
            _Avatar.With(YouMarker(seat));
        _Owner.Active = false;

        _CardCountObject = Box(
                "CardCount",
                Box("Stack").With<CardLayout>().Sized(50, 44).Centered(Anchor.Center, -4, 6).As(out _CardCountImage),
                Box("Count", Picture("Seat/count", CountBadge), CountText().As(out _CardCountText))
                    .Sized(CountBadge)
                    .Centered(Anchor.BottomRight, 4, 4),
                Box("StockFade").Sized(32, 44).Centered(Anchor.Center).As(out _StockFadeHolder)
            )
            .Sized(CountWidth, 60)
            .Centered(Anchor.Center, CountX, 30);
        _CardCountImage.DefaultCardOverlap = 0.82f;

        // A banner, when the player has one, takes the place of the plate's fill; the seat's colour rings both.
        var plate = Box(
                "Plate",
                Box("ScorePlate")
                    .Backed(new ShapeStyle(Theme.Night, 14) { Shadow = 4 })
                    .Stretch()
                    .As(out _PlayerScorePlate),
                Box("NameBG").Backed(NameStyle(Colors.SEAT_COLOR[0])).Stretch().As(out _BGName),
                Box("NameObj", name.Stretch()).Sized(NameWidth, 26).Centered(Anchor.Top, y: -19).As(out _NameObj),
                Words(size: 22)
                    .Set<Text>(text => text.Rich = true)
                    .OneLine()
                    .Centered(Anchor.Bottom, y: 17)
                    .Named("Score")
                    .As(out _ScoreText)
            )
            .Sized(PlateWidth, 64)
            .Centered(Anchor.Bottom, y: 32);

        return Box(
                "PlayerInfo",
                _Avatar.Centered(Anchor.Top, y: -AvatarDrop),
                _CardCountObject,
                plate,
                ControlBrooch.Layout().Centered(Anchor.Top, 0, 14).As(out _ControlBrooch),
                Box("ChatPos").Sized(10).Centered(Anchor.Right, 8, 40).As(out _ChatPos),
                RankBadge().As(out _Rank).As(out _RankText),
                Box("ShowSpayto").With(new Canvas()).Sized(72, 100).Centered(Anchor.Center).As(out _ShowSpayto),
                Box("Spayto0").Sized(36, 50).Centered(Anchor.Center, -18, 0).As(out Node spayto0),
                Box("Spayto1").Sized(36, 50).Centered(Anchor.Center, 18, 0).As(out Node spayto1)
            )
            .Sized(PlateWidth, 150)
            .Do(_ => _Spayto = [spayto0, spayto1]);

        // Nobody holds a card until the deal, and an empty disc would look broken.
        static Node CountText() => Words("0", 19).Tint(Theme.Cream).OneLine().Centered(Anchor.Center).Named("Text");
    }

    static Node YouMarker(int seat) =>
        Box(seat.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Backed(new ShapeStyle(new Color(0, 0, 0, 0), AvatarSide / 2 + 4).Outlined(Theme.Gold, 4))
            .Sized(AvatarSide + 8)
            .Centered(Anchor.Center)
            .Hidden();

    static Node RankBadge() =>
        Box(
                "Rank",
                Box("BG", Words(size: 18).Tint(Theme.OnGold).OneLine().Centered(Anchor.Center).Named("Text"))
                    .Backed(new ShapeStyle(Theme.Gold, 16))
                    .Sized(32)
                    .Centered(Anchor.Center)
            )
            .Sized(32)
            .Centered(Anchor.TopLeft, 20, -20)
            .Hidden();
}
