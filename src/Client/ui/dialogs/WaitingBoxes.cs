namespace Cardvale.Client;

/// <summary>
/// The message boxes that wait for a click, oldest first. A box that says what an open one of its kind says is not
/// shown a second time: the open one runs its actions too, where they differ. When more than <see cref="Most"/>
/// wait, the oldest is closed as by the back key, so that a flood of messages cannot pile up boxes without end. A box
/// that the back key does not close, such as the question whether to reconnect, is never folded away.
/// </summary>
public static class WaitingBoxes
{
    /// <summary>More than a handful only pile up under a flood, and nobody reads the ones underneath.</summary>
    public const int Most = 6;

    static readonly List<(Node Window, string Says)> waiting = [];

    /// <summary>The boxes that are open and not closing, oldest first.</summary>
    public static IReadOnlyList<Node> Open
    {
        get
        {
            Forget();
            return [.. waiting.Select(box => box.Window)];
        }
    }

    /// <summary>Takes in a box that has been set up, before it is first drawn.</summary>
    public static void Admit(Node window)
    {
        Forget();
        if (waiting.Any(box => box.Window == window))
            return;
        var says = Says(window);
        if (waiting.Find(box => box.Window.Name == window.Name && box.Says == says).Window is { } open)
        {
            Log.Info($"{window.Name} \"{Title(window)}\" is open already with the same message.");
            if (window.Get<UIMSGBox>() is { } duplicate)
                open.Get<UIMSGBox>()?.Absorb(duplicate);
            UIManager.Dismiss(window);
            return;
        }
        waiting.Add((window, says));
        while (
            waiting.Count > Most && waiting.FirstOrDefault(box => MayFold(box.Window)) is { Window: { } oldest } folded
        )
        {
            Log.Warning($"{waiting.Count} message boxes wait; the oldest, \"{Title(oldest)}\", is closed.");
            waiting.Remove(folded);
            oldest.Get<IUI>()?.Close();
        }
    }

    static void Forget() => waiting.RemoveAll(box => !box.Window.IsAlive || UIManager.IsClosing(box.Window));

    // What the back key would not close, the player must answer.
    static bool MayFold(Node window) =>
        window.Get<UIMSGBox>() is not { IgnoresBackKey: true } and not { _Type: UIMSGBox.Type.RECONNECT };

    /// <summary>Every text that the box shows: its title, its message, its buttons and whatever it lists.</summary>
    static string Says(Node window) =>
        string.Join("\n", window.GetAllInChildren<Text>().Where(text => text.Value != "").Select(text => text.Value));

    // Only the title is logged: a message may name what is nobody else's business.
    static string Title(Node window) => window.Find("Title/Text")?.Get<Text>()?.Value ?? "";
}
