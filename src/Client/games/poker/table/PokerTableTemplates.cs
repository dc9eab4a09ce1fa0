namespace Cardvale.Client;

// The banner that opens each hand, and the ring that counts down a turn round the avatar.
static class PokerTableTemplates
{
    [Template("Prefabs/Poker/Turn")]
    static Node Turn() => Box("Turn", PokerEdgeTimer.Layout(104).Centered(Anchor.Top, y: -44)).Sized(176, 136);

    [Template("Prefabs/Poker/Notify/start")]
    static Node Start()
    {
        var warning = new WarningObject();
        var ribbon = Box(
                "Ribbon",
                Picture("Poker/Notify/start", 560, 130),
                Label("poker_notify_start", 34).OneLine().AtMost(width: 380).Tint(Theme.Cream).Outlined()
            )
            .Sized(560, 130);
        // The ribbon plays its entrance inside a holder that keeps it clear of the table's menu.
        var start = Box("start", ribbon).Sized(560, 130).With(warning).With<ClearOfTableMenu>();
        start.Add(
            new Animator(
                new AnimationState("show", 1.4f)
                    .Scale(ribbon, (0, 0.3f), (0.25f, 1.08f), (0.4f, 1), (1.4f, 1))
                    .Alpha(ribbon, (0, 0), (0.15f, 1), (1.05f, 1), (1.4f, 0))
                    .AtEnd(warning.DoEnd)
            )
        );
        return start;
    }
}
