/*
 * Throws one item between two avatars: Start creates it at the thrower, moves it to the target and
 * switches its animation on arrival.
 */
namespace Cardvale.Client;

/// <summary>An item flies from the thrower's avatar to the target's, and lands there.</summary>
public sealed class ActionThrowItem(Node? from, Node? to, uint action_id) : VisualActionBased
{
    const float FlightTime = 0.5f;

    Node? actionObject;

    public override void Start()
    {
        if (from is not { IsAlive: true } || to is not { IsAlive: true })
        {
            InvokeEndEvent();
            return;
        }
        var item = actionObject = GameObjectFactory.NewThrowItem(action_id);
        item.SetParent(from, keepWorld: false).Scaled(1).Over().Centered(Anchor.Center);
        // The step ends when the WarningObject reports it, not when the flight does, which leaves
        // time for the landing animation set off below.
        item.Require<WarningObject>().SetEndEvent(InvokeEndEvent, destroyAfterEnd: true);
        item.GetOrAdd<MovingObject>()
            .Move(
                from.WorldPosition,
                to.WorldPosition,
                item.Size,
                false,
                MovingObject.InterpolateFuntion.Linear,
                FlightTime,
                () => item.Require<Animator>().SetInteger("stage", 1)
            );
    }
}
