namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    /// <summary>
    /// The panel of a seated player, under the seat's holder, without a name or a count of cards. It shows the chips
    /// still in front of the player: a rejoin comes with the earlier streets' bets inside the stack.
    /// </summary>
    public static Node NewPokerPlayerInfo(PokerPlayerInfo info, Node parent, int pokerPos)
    {
        var panel = New("Prefabs/PlayerInfo", parent).Named("PlayerInfo");
        var view = panel.Require<ControlPlayerInfo>();
        view.SetUserID(info.userId);
        view.SetDisplay(info.userId);
        view.SetPlayerScoreFrame();
        view.SetSeat(pokerPos);
        view.SetColor(0.20392157f, 0.14117648f, 0.10980392f, 1);
        view.HideNameText();
        view.SetChip((long)info.GetAvailChip());
        view.SetActiveCardCount(false);
        // Without the name the plate needs only the chips' line.
        panel.Find("Plate")?.Do(plate => (plate.Height, plate.AnchoredPosition) = (44, new(0, 22)));
        return panel;
    }

    /// <summary>A notice of the poker table, which says when its animation is over through its WarningObject.</summary>
    public static Node NewPokerNotify(ScenePokerGame.Notify notify) =>
        notify switch
        {
            ScenePokerGame.Notify.Start => New("Prefabs/Poker/Notify/start").Named("Start"),
            _ => throw new ArgumentException("Invalid notify. : notify type not found"),
        };

    /// <summary>The turn timer of a seat: a ring round the avatar that runs down, as its seat's first child.</summary>
    public static Node NewPokerRoundTimerObject(Node seat, uint time, Action onTimeout, bool isMs)
    {
        var turn = New("Prefabs/Poker/Turn", seat).Named("Turn");
        turn.SiblingIndex = 0;
        turn.Find("Time")?.Get<PokerEdgeTimer>()?.Set(isMs ? time / 1000f : time, onTimeout);
        return turn;
    }
}
