namespace Cardvale.Client;

/// <summary>A wait with a way out: whoever opens it binds the cancel button and closes it when the wait is over.</summary>
public sealed class LoadWaitOrCancelPanel : UIBase
{
    public Button CancelButton = null!;

    public static LoadWaitOrCancelPanel Create(int forceTransitionInType = -1, int forceTransitionOutType = -1) =>
        UIManager.Open<LoadWaitOrCancelPanel>();

    [Template("Prefabs/UI/LoadWaitOrCancelPanel")]
    Node Layout() =>
        Dialog(
                "leaderboard_loading",
                null,
                Spinner(72),
                Caption("load_wait_info"),
                Actions(PlainButton("cancel").Named("CancelButton").As(out CancelButton))
            )
            .Wide(520);
}
