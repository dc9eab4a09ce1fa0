namespace Cardvale.Client;

public static partial class FishGame
{
    /// <summary>A room action thrown from one player's picture to another's; the item is destroyed when it has played.</summary>
    public sealed class ActionThrowItem(Node startPos, Node endPos, uint actionId) : VisualActionBased
    {
        const float Flight = 0.5f;
        Node? actionObject;
        bool ended;

        public override void Start()
        {
            var item = actionObject = GameObjectFactory.NewThrowItem(actionId);
            item.GetOrAdd<CanvasGroup>().IgnoreParentGroups = true;
            item.SetParent(startPos);
            item.Scale = Vector2.One;
            item.LocalPosition = Vector2.Zero;
            var canvas = item.GetOrAdd<Canvas>();
            (canvas.OverrideSorting, canvas.Order) = (true, 100);
            // The root shrinks to its scale's size on the way; the item's picture sits on a child of its own.
            item.GetOrAdd<MovingObject>()
                .Move(
                    item.WorldPosition,
                    endPos.IsAlive ? endPos.WorldPosition : item.WorldPosition,
                    item.Scale,
                    false,
                    MovingObject.InterpolateFuntion.Linear,
                    Flight,
                    OnTravelEnd
                );
            item.GetOrAdd<global::Cardvale.Client.WarningObject>().SetEndEvent(OnAnimationEnd);
        }

        void OnTravelEnd()
        {
            if (actionObject is not { IsAlive: true } item)
            {
                OnAnimationEnd();
                return;
            }
            if (item.Get<Animator>() is { } animator)
                animator.SetInteger("stage", 1);
            else
                OnAnimationEnd();
        }

        void OnAnimationEnd()
        {
            if (ended)
                return;
            ended = true;
            if (actionObject is { IsAlive: true })
                Helper.DoDestroy(actionObject);
            InvokeEndEvent();
        }
    }
}
