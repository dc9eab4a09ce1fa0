namespace Cardvale.Engine;

/// <summary>The pointer and the keyboard. The host reports events at any time; they act at the start of the next frame.</summary>
public static partial class Input
{
    static readonly Queue<Report> reports = new();
    static int keysDown;

    enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Key,
        Text,
    }

    /// <summary>The node that has the keyboard, or was last pressed among those that can be selected.</summary>
    public static Node? Selected { get; private set; }

    public static void ReportMove(Vector2 pixel) => reports.Enqueue(new(Kind.Move, pixel));

    public static void ReportButton(PointerButton button, bool down) =>
        reports.Enqueue(new(down ? Kind.Press : Kind.Release, Button: button));

    public static void ReportWheel(Vector2 notches) => reports.Enqueue(new(Kind.Wheel, notches));

    public static void ReportKey(Key key, Modifiers modifiers = Modifiers.None) =>
        reports.Enqueue(new(Kind.Key, Key: key, Modifiers: modifiers));

    public static void ReportText(string text) => reports.Enqueue(new(Kind.Text, Text: text));

    /// <summary>Whether the key went down in this frame and no text field took it.</summary>
    public static bool KeyDown(Key key) => (keysDown & (1 << (int)key)) != 0;

    public static void Select(Node? node)
    {
        if (node == Selected)
            return;
        var previous = Selected;
        Selected = node;
        Tell<ISelectHandler, bool>(previous, false, static (handler, _) => handler.OnDeselect());
        Tell<ISelectHandler, bool>(node, true, static (handler, _) => handler.OnSelect());
    }

    internal static void Process()
    {
        (keysDown, buttonsDown, buttonsUp, Wheel) = (0, 0, 0, default);
        if (Selected is { ActiveInHierarchy: false })
            Selected = null;

        // One click a frame: a button that destroys its window must be gone before a second click can reach it.
        var (released, moved) = (false, false);
        while (!released && reports.TryDequeue(out var report))
        {
            released = report.Kind is Kind.Release or Kind.Key;
            switch (report.Kind)
            {
                case Kind.Move:
                    Move(report.Vector);
                    moved = true;
                    break;
                case Kind.Press:
                    Press(report.Button);
                    break;
                case Kind.Release:
                    Release(report.Button);
                    break;
                case Kind.Wheel:
                    Turn(report.Vector);
                    break;
                case Kind.Key:
                    Strike(report);
                    break;
                case Kind.Text:
                    Tell<IKeyboardHandler, string>(
                        Selected,
                        report.Text,
                        static (handler, text) => handler.OnText(text)
                    );
                    break;
            }
        }
        // A window that opens under a pointer at rest takes the hover without the pointer moving: otherwise a caption or
        // a lit button would stay so under the window's backdrop until the pointer moved.
        if (hovered is not null && !moved && !isDragging)
            Hover(HitTest.Handler<IHoverHandler>(NodeUnderPointer));
    }

    internal static void Reset()
    {
        reports.Clear();
        (Selected, hovered, pressed, clicked, dragged, isDragging) = (null, null, null, null, null, false);
        (keysDown, buttonsDown, buttonsUp, buttonsHeld, Wheel, Pixel) = (0, 0, 0, 0, default, default);
    }

    static void Strike(Report report)
    {
        keysDown |= 1 << (int)report.Key;
        Tell<IKeyboardHandler, Report>(
            Selected,
            report,
            static (handler, key) =>
            {
                if (handler.OnKey(key.Key, key.Modifiers))
                    keysDown &= ~(1 << (int)key.Key);
            }
        );
    }

    static void Tell<THandler, TArgument>(Node? node, TArgument argument, Action<THandler, TArgument> call)
    {
        if (node is null)
            return;
        using var snapshot = new Snapshot<Component>(node.ComponentList);
        foreach (var component in snapshot.Items)
        {
            try
            {
                if (component.IsRunning && component is THandler handler)
                    call(handler, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    readonly record struct Report(
        Kind Kind,
        Vector2 Vector = default,
        PointerButton Button = default,
        Key Key = default,
        Modifiers Modifiers = default,
        string Text = ""
    );
}
