/*
 * Plays an animation chosen by name over the screen. Create opens the window and calls Setup,
 * which only stores its arguments; OnStart uses them later to build the animation, so Setup must
 * have run by then.
 */
namespace Cardvale.Client;

/// <summary>A window that plays one named animation and closes at its end.</summary>
public sealed class AnimOverlay : Component, IUI
{
    Action? _CloseAction;
    Action<Node>? _CreateAction;
    string _Name = "";

    /// <summary>A tap on the backdrop ends a skippable one early.</summary>
    public static AnimOverlay Create(
        string name,
        Action? closeAction = null,
        bool skippable = true,
        Action<Node>? createAction = null
    )
    {
        var overlay = UIManager.Open<AnimOverlay>(skippable ? "AnimOverlay" : "FAnimOverlay");
        overlay.Setup(name, closeAction, createAction);
        return overlay;
    }

    public void Setup(string name, Action? action, Action<Node>? created) =>
        (_Name, _CloseAction, _CreateAction) = (name, action, created);

    /// <summary>
    /// The close action goes along on every way through here, whether the animation ended or could
    /// not be made.
    /// </summary>
    public void Close() => UIManager.CloseUI(Node, _CloseAction);

    protected override void OnStart()
    {
        // Without an animation no end event would ever come, so the window closes at once.
        if (GameObjectFactory.NewAnimObj(Node, _Name) is not { } animation)
        {
            Close();
            return;
        }
        (animation.LocalPosition, animation.Scale) = (Vector2.Zero, Vector2.One);
        animation.Require<WarningObject>().SetEndEvent(Close);
        // Runs last, so the callback receives an animation that is already placed and has its end
        // event.
        _CreateAction?.Invoke(animation);
    }

    [Template("Prefabs/UI/AnimOverlay")]
    [Template("Prefabs/UI/FAnimOverlay")]
    Node Layout() => new Node().Stretch();
}
