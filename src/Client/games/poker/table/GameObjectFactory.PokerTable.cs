namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    /// <summary>The panel of a seated player, under the seat's holder. It shows the chips still in front of the player.</summary>
    public static Node NewPokerPlayerInfo(PokerPlayerInfo info, Node parent, int pokerPos)
    {
        var panel = New("Prefabs/Poker/PlayerInfo", parent).Named("PlayerInfo");
        panel.Require<ControlPlayerInfo>().Setup(info.userId, pokerPos, info.GetAvailChip(), showName: false);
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
