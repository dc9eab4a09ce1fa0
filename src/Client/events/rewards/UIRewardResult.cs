namespace Cardvale.Client;

/// <summary>
/// The window in which a result scene plays, chosen by the result's name. The back key closes it without the
/// caller's end action.
/// </summary>
public sealed class UIRewardResult : Component, IUI
{
    /// <summary>The result windows open now, oldest first.</summary>
    static readonly List<UIRewardResult> open = [];

    Node _Stage = null!;

    public RewardResult? Scene { get; private set; }

    public static UIRewardResult Create(
        string name,
        string showReward,
        string actualReward,
        Action? onEnd,
        string overrideName = ""
    )
    {
        var window = UIManager.Open<UIRewardResult>();
        window.MakeResult(name, showReward, actualReward, onEnd, overrideName);
        Admit(window);
        return window;
    }

    /// <summary>The scene's key is the override when there is one; the scene itself always hears the result name.</summary>
    public void MakeResult(string name, string showReward, string actualReward, Action? onEnd, string overrideName)
    {
        var key = overrideName != "" ? overrideName : name;
        _Stage.DestroyChildren();
        Scene = GameObjectFactory.NewGachaResultObject(_Stage, key);
        Scene.Setup(
            name,
            showReward,
            actualReward,
            () =>
            {
                Close();
                onEnd?.Invoke();
            }
        );
    }

    public void Close() => UIManager.CloseUI(Node);

    /// <summary>
    /// Under a flood of results only the newest few stay open, as with the boxes that wait for a click: the oldest
    /// closes as by the back key.
    /// </summary>
    static void Admit(UIRewardResult window)
    {
        open.RemoveAll(result => !result.Node.IsAlive || UIManager.IsClosing(result.Node));
        open.Add(window);
        while (open.Count > WaitingBoxes.Most)
        {
            var oldest = open[0];
            open.RemoveAt(0);
            Log.Warning($"{open.Count + 1} reward results are open; the oldest is closed.");
            oldest.Close();
        }
    }

    [Template("Prefabs/UI/RewardResult")]
    Node Layout() => Box("RewardResult", Box("Stage").Stretch().As(out _Stage)).Stretch().Blocking();
}
