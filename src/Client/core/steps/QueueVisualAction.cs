/*
 * Runs its steps in the order added: the end of the running one starts the next, and an empty
 * queue ends the whole.
 */
namespace Cardvale.Client;

/// <summary>A step made of steps that play one after another.</summary>
public class QueueVisualAction : VisualActionBased
{
    readonly Queue<IVisualAction> visualAction = [];
    IVisualAction? running;

    public QueueVisualAction(params IEnumerable<IVisualAction> actions)
    {
        foreach (var action in actions)
            AddAction(action);
    }

    public void AddAction(IVisualAction action)
    {
        action.AddEndEvent(() =>
        {
            if (running == action)
                RunNextAction();
        });
        visualAction.Enqueue(action);
    }

    public override void Start() => RunNextAction();

    void RunNextAction()
    {
        // On an empty queue this also sets running to null, so a late repeat from the last step
        // matches nothing.
        if (visualAction.TryDequeue(out running))
            running.Start();
        else
            InvokeEndEvent();
    }
}
