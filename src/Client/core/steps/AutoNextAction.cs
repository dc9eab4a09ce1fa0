namespace Cardvale.Client;

/// <summary>Plays steps one at a time, and of those that arrive meanwhile only the latest.</summary>
public sealed class AutoNextAction
{
    IVisualAction? nextAction;
    IVisualAction? currAction;

    public void SetNextAction(IVisualAction action)
    {
        action.AddEndEvent(() => OnFinish(action));
        nextAction = action;
        if (currAction is null)
            RunNextAction();
    }

    /// <summary>Forgets both steps; the running one plays on.</summary>
    public void ClearActions() => (currAction, nextAction) = (null, null);

    void OnFinish(IVisualAction ended)
    {
        if (ended == currAction)
            RunNextAction();
    }

    void RunNextAction()
    {
        (currAction, nextAction) = (nextAction, null);
        currAction?.Start();
    }
}
