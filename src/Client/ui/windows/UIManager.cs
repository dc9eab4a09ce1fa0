namespace Cardvale.Client;

/// <summary>Opens and closes windows by their registered names. Each lives under a root canvas of its own.</summary>
public static partial class UIManager
{
    const string Backdrop = "FreezeGround";
    const int FromEntry = -1;

    /// <summary>An open window with its entry.</summary>
    public readonly record struct Data(IUI ui, UIEntry en);

    public static void Setup() => CommandDispatcherStatic.Add("ui", words => NewUI(words.GetOne() ?? ""));

    /// <summary>Opens the one window of a class that a feature declares, and returns its component.</summary>
    public static T Open<T>(float anim_delay = 0)
        where T : Component =>
        Open<T>(
            db_type.GetValueOrDefault(typeof(T).FullName!)
                ?? throw new InvalidOperationException($"No feature declares one window of {typeof(T).Name}."),
            anim_delay
        );

    /// <summary>Opens a window that is known to have a layout, and returns its component.</summary>
    public static T Open<T>(string name, float anim_delay = 0)
        where T : class =>
        NewUI(name, anim_delay: anim_delay)?.GetInChildren<T>()
        ?? throw new InvalidOperationException($"The window {name} has no {typeof(T).Name}.");

    /// <summary>Returns the window's root canvas; null when the name is unknown or the window has no layout.</summary>
    public static Node? NewUI(
        string name,
        Action<Node>? on_new = null,
        float anim_delay = 0,
        int forceTransitionInType = FromEntry,
        int forceTransitionOutType = FromEntry
    )
    {
        if (GetEntry(name) is not { } entry)
            return null;
        var path = WindowFolder + name;
        if (Templates.Find(path) is null)
        {
            Log.Warning($"The window {name} has no layout.");
            return null;
        }

        var root = GameObjectFactory.InstantiateUI(name, path, entry);
        StartTimeline.Mark($"{name} opened");
        on_new?.Invoke(root);
        var window = root[name];

        // A window may have closed itself while it was being created.
        if (IsClosing(window))
            return root;
        if (GetsBackdrop(entry))
            AddBackdrop(window, entry.block!.transparent, entry.freezeClose);
        TransitionOtherUI(window, entry, anim_delay, forceTransitionInType, forceTransitionOutType);
        if (entry.sort_order)
            DoOrderSort(root);
        return root;
    }

    /// <summary>Closes a window once: it takes no more input, runs <paramref name="lastAction"/>, and leaves.</summary>
    public static void CloseUI(Node child, Action? lastAction = null)
    {
        if (!child.IsAlive || IsClosing(child))
            return;
        if (GetEntry(child.Name) is null || child.Parent is not { } root)
        {
            lastAction?.Invoke();
            return;
        }

        var transition = child.GetOrAdd<TransitionUI>();
        transition.IsClosing = true;
        transition.TakeInput(false);
        Log.Guard(lastAction);
        if (!child.IsAlive)
            return;
        root.GetInChildren<CloseUITracker>()?.CloseInvoke();
        root.Find(Backdrop)?.DestroyImmediate();
        root.Destroy(transition.DoTransitionOut(Ease.ExpoOut));
    }

    /// <summary>Closes a window that is not to be seen at all, running no action.</summary>
    public static void Dismiss(Node child)
    {
        CloseUI(child);
        child.Parent?.Active = false;
    }

    public static bool IsClosing(Node child) => child.Get<TransitionUI>() is { IsClosing: true };

    public static void HideUI(Node child) => TransitionOf(child)?.DoTransitionHide(Ease.ExpoOut);

    public static void UnHideUI(Node child) => TransitionOf(child)?.DoTransitionUnHide(Ease.ExpoOut);

    /// <summary>The back key: closes the topmost pop-up, and tells whether there was one.</summary>
    public static bool CloseLastUI()
    {
        var top = OpenPopups().OrderBy(popup => popup.en.order).LastOrDefault().ui;
        top?.Close();
        return top is not null;
    }

    /// <summary>Closes every dialog box and message box but the given ones; each runs its cancel action.</summary>
    public static void CloseAllDialogAndMSGBox(IReadOnlyCollection<Node>? ignore = null)
    {
        foreach (var box in Stage.FindAll<UIDialogBox>().Where(box => ignore?.Contains(box.Node) != true))
            box.BCClose();
        foreach (var box in Stage.FindAll<UIMSGBox>().Where(box => ignore?.Contains(box.Node) != true))
            box.BCClose();
    }

    /// <summary>Lifts the canvases nested in a window above its root canvas, keeping their order.</summary>
    public static void DoOrderSort(Node go)
    {
        if (go.Root.Get<Canvas>() is not { } root)
            return;
        foreach (var nested in go.GetAllInChildren<Canvas>(includeInactive: true).Where(canvas => canvas.Node != go))
        {
            nested.Layer = root.Layer;
            nested.Order += root.Order + 1;
        }
    }

    /// <summary>Plays an entry's way in on a node that is already there.</summary>
    public static void TransitionOtherUI(
        Node objUi,
        UIEntry en,
        float anim_delay = 0,
        int forceTransitionInType = FromEntry,
        int forceTransitionOutType = FromEntry
    )
    {
        var transition = objUi.GetOrAdd<TransitionUI>();
        transition.canvas = objUi.GetInAncestors<Canvas>();
        (transition.typeIn, transition.typeOut) =
            forceTransitionInType == FromEntry
                ? (en.transition_in, en.transition_out)
                : ((TransitionUI.Type)forceTransitionInType, (TransitionUI.Type)forceTransitionOutType);
        var inPlace = transition.typeIn is >= TransitionUI.Type.SCALE_UP and <= TransitionUI.Type.FADE_IN;
        transition.DoTransitionIn(inPlace ? Ease.ExpoOut : en.transition_in_easetype, delay: anim_delay);
    }

    [Template("Prefabs/UI/BaseCanvas")]
    static Node BaseCanvas() => new Node().Add<Canvas>().Node;

    /// <summary>
    /// Whether a window opened now gets a backdrop: always, never, or only over the lobby and the games, as its entry
    /// says. One without stands over a screen that stays live round it.
    /// </summary>
    public static bool GetsBackdrop(UIEntry entry) =>
        entry.block is { } block && (block.all || (block.ingame && IsInGame()));

    static bool IsInGame() => Game.GetInstance().IsSceneLobby() || Game.GetInstance().IsSceneGame();

    static TransitionUI? TransitionOf(Node child) => GetEntry(child.Name) is null ? null : child.Get<TransitionUI>();

    static void AddBackdrop(Node window, bool transparent, bool tapCloses)
    {
        var root = window.Parent!;
        var backdrop = transparent
            ? GameObjectFactory.NewFreezeGroundTransparent(root)
            : GameObjectFactory.NewFreezeGround(root);
        backdrop.Name = Backdrop;
        backdrop.MoveToFirst();
        if (tapCloses)
            backdrop.Require<Button>().Pressable(() => window.Get<IUI>()?.Close());
    }

    static IEnumerable<Data> OpenPopups()
    {
        foreach (var root in Stage.Roots)
            if (
                root.Active
                && root.Get<Canvas>() is not null
                && root.GetInChildren<IUI>() is { } ui and Component { Node: var window }
                && GetEntry(window.Name) is { type: UIType.POPUP } entry
                && !IsClosing(window)
            )
                yield return new(ui, entry);
    }
}
