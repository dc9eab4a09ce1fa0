namespace Cardvale.Client;

public sealed partial class PokdengCommandBar
{
    static Node Quick(string name, out Button button) =>
        PlainButton("").Named(name).Sized(96, 60).Do(node => node.GetInChildren<Text>()?.Node.Font(19)).As(out button);

    /// <summary>
    /// The bets over the player's seat, low on the felt as the design has the table's actions, in the band that the
    /// side seats' pills leave over the foot seats' avatars; only one group shows at a time.
    /// </summary>
    [Template("Prefabs/Pokdeng/CommandBar")]
    Node Layout()
    {
        var slider = SliderBar(170).Named("BetBar").As(out _BetBar);
        _BetBar.WholeNumbers = true;
        var panel = Column(
                Row(
                        Quick("Bet20", out _Bet20Btn),
                        Quick("Bet40", out _Bet40Btn),
                        Quick("Bet60", out _Bet60Btn),
                        Quick("Bet80", out _Bet80Btn),
                        Quick("Bet100", out _Bet100Btn)
                    )
                    .Gap(10),
                Row(
                        RoundButton("minus", null, 44).Named("minus").As(out _BetMinusBtn),
                        slider,
                        RoundButton("plus", null, 44).Named("plus").As(out _BetPlusBtn),
                        Words("0", 24).Named("BetAmount").OneLine().Tint(Theme.Amber).Sized(90, 40).As(out _BetAmount),
                        PrimaryButton("pokdeng_action_bet").Named("ButtonBet").As(out _BetBtn)
                    )
                    .Gap(10)
            )
            .Gap(6)
            .Pad(18, 8)
            .Backed(Theme.Floating)
            .Named("BetPanel")
            .As(out _BetPanel);
        return Box(
                "PokdengCommandBar",
                panel.Centered(Anchor.Center, 0, ScenePokdengGame.BetPanelY),
                // A turn's choice stands over the player's own hand, which it acts on, as the poker table's actions
                // stand beside the player's seat; it spreads with the seats on a wide screen.
                Row(
                        GoButton("pokdeng_action_draw").Named("ButtonDraw").As(out _DrawBtn),
                        PlainButton("pokdeng_action_stand").Named("ButtonStand").As(out _StandBtn)
                    )
                    .Named("Turn")
                    .Gap(12)
                    .Centered(Anchor.Center, ScenePokdengGame.TurnButtons.X, ScenePokdengGame.TurnButtons.Y)
                    .SpreadsWide(),
                Row(
                        GoButton("pokdeng_request_sit").Named("ButtonReqSit").As(out _RequestSit),
                        PlainButton("pokdeng_cancel_sit").Named("ButtonReqCancelSit").As(out _CancelSit)
                    )
                    .Centered(Anchor.Center, 0, -40)
            )
            .Stretch();
    }
}
