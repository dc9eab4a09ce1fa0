namespace Cardvale.Client;

/// <summary>
/// A step of the table's main queue. A new hand cancels the steps of the last one: the queue forgets those still
/// waiting, and one that is already playing stops touching the views, whose cards and marks now belong to the new hand.
/// </summary>
public abstract class PokerTableStep : VisualActionBased
{
    bool ended;

    public bool Cancelled { get; private set; }

    public void Cancel() => Cancelled = true;

    /// <summary>Ends the step once, however many of its animations report.</summary>
    protected void End()
    {
        if (ended)
            return;
        ended = true;
        InvokeEndEvent();
    }
}
