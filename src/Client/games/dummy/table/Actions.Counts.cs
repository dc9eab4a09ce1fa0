namespace Cardvale.Client;

public sealed class ActionStock(int stockCount) : VisualActionBased
{
    public readonly int stockCount = stockCount;

    public override void Start()
    {
        UICenter.GetInstance()?.SetStock(stockCount);
        InvokeEndEvent();
    }
}

/// <summary>Shows the seat's hand count as the model has it when the step starts, not when it was queued.</summary>
public sealed class ActionPlayerCardCount(int seat) : VisualActionBased
{
    public readonly int seat = seat;

    public override void Start()
    {
        if (Game.GetInstance().DummyRoom is { } room)
            UIPlayerInfo.GetInstance()?.SetCardCount(seat, room.GetPlayerCardCount(seat));
        InvokeEndEvent();
    }
}

/// <summary>Deals the own hand as the model has it; dealt twice, it still shows each card once.</summary>
public sealed class ActionInitHandCard : VisualActionBased
{
    public override void Start()
    {
        if (Game.GetInstance().DummyRoom?.GetMyCard() is { } hand && UIConsole.GetInstance() is { } console)
            console.InitCard(hand.Where(card => console.GetCardByID(card) is null));
        InvokeEndEvent();
    }
}

public sealed class ActionPlayerBegin(int command_count) : VisualActionBased
{
    public readonly int command_count = command_count;

    public override void Start()
    {
        Game.GetInstance().GetSceneGame()?.tableCommand.DoPlayerBegin(command_count);
        InvokeEndEvent();
    }
}

/// <summary>A replayed command of the own turn goes to the state machine, which applies it without sending it.</summary>
public sealed class ActionResumeDrawFromStock : VisualActionBased
{
    public override void Start()
    {
        Game.GetInstance().GetSceneGame()?.tableCommand.DoResumeDrawFromStock();
        InvokeEndEvent();
    }
}

public sealed class ActionResumeDrawFromDiscard(int number_of_card) : VisualActionBased
{
    public readonly int number_of_card = number_of_card;

    public override void Start()
    {
        Game.GetInstance().GetSceneGame()?.tableCommand.DoResumeDrawFromDiscard(number_of_card);
        InvokeEndEvent();
    }
}

public sealed class ActionResumeMeld(List<int> card) : VisualActionBased
{
    public readonly List<int> card = card;

    public override void Start()
    {
        Game.GetInstance().GetSceneGame()?.tableCommand.DoResumeMeld(card);
        InvokeEndEvent();
    }
}

public sealed class ActionResumeLayoff(int meld_index, List<int> card) : VisualActionBased
{
    public readonly int meld_index = meld_index;
    public readonly List<int> card = card;

    public override void Start()
    {
        Game.GetInstance().GetSceneGame()?.tableCommand.DoResumeLayoff(meld_index, card);
        InvokeEndEvent();
    }
}

public sealed class ActionResumeComplete : VisualActionBased
{
    public override void Start()
    {
        Game.GetInstance().GetSceneGame()?.tableCommand.DoResumeComplete();
        InvokeEndEvent();
    }
}
