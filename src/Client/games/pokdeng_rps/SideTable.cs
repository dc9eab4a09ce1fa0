namespace Cardvale.Client;

/// <summary>The pieces that the Pokdeng and duel tables' scenes share.</summary>
static class SideTable
{
    /// <summary>The night sky behind the table.</summary>
    public static Node Backdrop() =>
        Box("BG").Stretch().Backed(new(Theme.Night)).With(new BGLoader(BGLoader.BGType.POKER));

    /// <summary>The table's felt, in the middle of the screen.</summary>
    public static Node Felt(string picture) =>
        Picture(picture, 1120, 560).Named("Felt").With(PokdengArt.Rim).Centered(Anchor.Center, 0, -6);

    /// <summary>The room's number and round, under the top bar's first two buttons and clear of the room's chat.</summary>
    public static Node RoomLine() =>
        Label("", 20).Named("RoomInfo").OneLine().Tint(Theme.Quiet).AtMost(width: 260).At(Anchor.TopLeft, 24, -92);

    /// <summary>
    /// The change of chips over a seat at a round's end: it grows in, stays to be read until the next round's start
    /// notice, and fades. The seat plays it through its chip-winner animator.
    /// </summary>
    public static Node ChipWinner(PlayerSeat seat, float size, float pad, float height)
    {
        var label = Row(Words("", size).OneLine().Tint(Theme.Amber))
            .Named("ChipWinner")
            .Pad(pad, 0)
            .High(height)
            .Backed(Theme.Pill(new(Color.Parse("#0c0820cc"), Color.Parse("#0c0820cc"))))
            .With<SeatPill>()
            .Faded(0);
        seat._ChipWinner = new Animator(
            new AnimationState("rest"),
            new AnimationState("chipWinner", 3.2f)
                .Scale(label, (0, 0.6f), (0.3f, 1.15f), (0.5f, 1))
                .Alpha(label, (0, 1), (2.8f, 1), (3.2f, 0))
                .AtEnd(() => label.Get<WarningObject>()?.DoEnd())
        );
        return label.With(seat._ChipWinner);
    }
}
