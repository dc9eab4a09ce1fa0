namespace Cardvale.Client;

/// <summary>
/// The change of chips over a seat of the Pokdeng and duel tables at a round's end: it grows in, stays to be read
/// until the next round's start notice, and fades. The seat plays it through its chip-winner animator.
/// </summary>
static class ChipWinnerLabel
{
    public static Node Layout(PlayerSeat seat, float size, float pad, float height)
    {
        var label = Row(Words("", size).OneLine().Tint(Theme.Amber))
            .Named("ChipWinner")
            .Pad(pad, 0)
            .High(height)
            .Backed(Theme.Pill(new(Color.Parse("#0c0820cc"), Color.Parse("#0c0820cc"))))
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
