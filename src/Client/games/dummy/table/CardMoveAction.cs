namespace Cardvale.Client;

/// <summary>
/// The common ground of the steps that move cards: each ends with the last arrival it awaits, once, and a step
/// that finds a card or a widget missing logs it and ends all the same, so that the table's queue goes on.
/// </summary>
public abstract class CardMoveAction : VisualActionBased
{
    protected const float Travel = 0.2f;

    protected int addAmount;
    bool ended;

    protected static Room? Room => Game.GetInstance().DummyRoom;

    protected static bool IsMe(int seat) => seat >= 0 && Room?.GetMySeat() == seat;

    /// <summary>Ends the step, whatever is still on its way.</summary>
    protected void End()
    {
        if (ended)
            return;
        ended = true;
        InvokeEndEvent();
    }

    /// <summary>Awaits that many arrivals; none ends the step at once.</summary>
    protected void Expect(int count)
    {
        addAmount = count;
        if (count <= 0)
            End();
    }

    protected void Arrived()
    {
        if (--addAmount <= 0)
            End();
    }

    /// <summary>A step that has nothing to move says why, and ends.</summary>
    protected void Missing(string what)
    {
        Log.Warning($"{GetType().Name}: {what}.");
        addAmount = 0;
        End();
    }

    /// <summary>A face of another seat's hand, which is not on screen: it starts at that seat's stack of backs.</summary>
    protected static Node? NewCardAtSeat(int seat, int card)
    {
        if (UIPlayerInfo.GetInstance()?.GetControlPlayerInfo(seat) is not { } info)
            return null;
        var stack = info.GetCardImage().Node;
        var view = GameObjectFactory.NewCard(card, true);
        view.SetParent(TopLayer(stack)).WorldPosition = stack.WorldPosition;
        return view;
    }

    /// <summary>Takes a card view out of the own hand, or makes one at another seat.</summary>
    protected static Node? TakeFromHand(int seat, int card) =>
        IsMe(seat)
            ? UIConsole.GetInstance()?.GetCardLayout().RemoveCard(card, TopLayer(null))
            : NewCardAtSeat(seat, card);

    /// <summary>Cards in flight travel above every panel of the table.</summary>
    protected static Node? TopLayer(Node? fallback) => Stage.Find("SceneController/Flight") ?? fallback;

    protected static void ToHand(Node card, int index, Action? onArrived)
    {
        if (UIConsole.GetInstance() is not { } hand)
        {
            onArrived?.Invoke();
            return;
        }
        var view = card.Require<CardObject>();
        view.RemoveOnSelect();
        view.RemoveOnDeselect();
        view.AddOnSelect(hand.GetOnSelectedCard());
        view.AddOnDeselect(hand.GetOnDeselectCard());
        var layout = hand.GetCardLayout();
        layout.Add(card, index < 0 ? layout.Node.ChildCount : index, onArrived, Travel);
    }

    protected static void ToPile(Node card, Action? onArrived)
    {
        if (UICenter.GetInstance() is not { } centre)
        {
            card.Destroy();
            onArrived?.Invoke();
            return;
        }
        var view = card.Require<CardObject>();
        view.RemoveOnSelect();
        view.RemoveOnDeselect();
        view.AddOnSelect(centre.GetOnSelectedCard());
        view.AddOnDeselect(centre.GetOnDeselectCard());
        var layout = centre.GetDiscardLayout();
        layout.Add(card, layout.Node.ChildCount, onArrived, Travel);
    }
}
