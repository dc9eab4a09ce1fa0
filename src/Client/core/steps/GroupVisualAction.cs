/*
 * Starts its members in array order and counts their ends, each recognised by its index, until the
 * count reaches the array's length.
 */
namespace Cardvale.Client;

/// <summary>A step made of steps that start together. It plays once, and ends when the last of them has.</summary>
public class GroupVisualAction : VisualActionBased
{
    readonly IVisualAction[] actionGroup;
    readonly bool[] IsActionEnd;
    int started;
    int CountCallEnd;

    public GroupVisualAction(params IEnumerable<IVisualAction> actionGroup)
    {
        this.actionGroup = [.. actionGroup];
        IsActionEnd = new bool[this.actionGroup.Length];
        foreach (var (index, action) in this.actionGroup.Index())
            action.AddEndEvent(() => NotifyEnd(index));
    }

    public override void Start()
    {
        if (actionGroup.Length == 0)
            InvokeEndEvent();
        // The counter rises before the member's Start runs, so a member that ends inside its own
        // Start already counts as started in NotifyEnd.
        while (started < actionGroup.Length)
            actionGroup[started++].Start();
    }

    void NotifyEnd(int index)
    {
        // Ends that come before the member's start, or a second time, are ignored so that the
        // count stays exact.
        if (index >= started || IsActionEnd[index])
            return;
        IsActionEnd[index] = true;
        if (++CountCallEnd == actionGroup.Length)
            InvokeEndEvent();
    }
}
