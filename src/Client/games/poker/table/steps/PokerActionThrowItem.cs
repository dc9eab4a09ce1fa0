/*
 * Start hangs the item on the thrower's node and flies it to the target, Hit switches its animator
 * to stage 1, and Finish destroys it and raises the end event. Finish waits for the item's
 * WarningObject if it has one and otherwise follows the hit at once.
 */
namespace Cardvale.Client;

/// <summary>An item thrown from one avatar to another, which plays its hit where it lands.</summary>
public sealed class PokerActionThrowItem(Node startPos, Node endPos, uint actionId) : VisualActionBased
{
    const float Flight = 0.5f;

    readonly Node startPos = startPos;
    readonly Node endPos = endPos;
    readonly uint actionId = actionId;
    Node? actionObject;
    bool ended;

    public override void Start()
    {
        var item = actionObject = GameObjectFactory.NewThrowItem(actionId);
        item.GetOrAdd<CanvasGroup>().IgnoreParentGroups = true;
        item.SetParent(startPos).Scaled(1);
        item.LocalPosition = Vector2.Zero;
        var canvas = item.GetOrAdd<Canvas>();
        (canvas.OverrideSorting, canvas.Layer) = (true, SortingLayer.Level_2);
        // If the target is already gone, the item moves to its own position, so Hit still comes
        // after the flight and the action ends.
        item.GetOrAdd<MovingObject>()
            .Move(
                item.WorldPosition,
                endPos.IsAlive ? endPos.WorldPosition : item.WorldPosition,
                item.Size,
                false,
                MovingObject.InterpolateFuntion.Linear,
                Flight,
                Hit
            );
    }

    void Hit()
    {
        // The item is a child of startPos and can be destroyed with it in flight; the end event
        // must still be raised.
        if (actionObject is not { IsAlive: true } item)
        {
            Finish();
            return;
        }
        item.Get<Animator>()?.SetInteger("stage", 1);
        if (item.Get<WarningObject>() is { } warning)
            warning.SetEndEvent(Finish);
        else
            Finish();
    }

    void Finish()
    {
        if (ended)
            return;
        ended = true;
        if (actionObject is { IsAlive: true })
            actionObject.Destroy();
        InvokeEndEvent();
    }
}
