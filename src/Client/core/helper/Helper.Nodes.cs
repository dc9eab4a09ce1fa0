using System.Diagnostics.CodeAnalysis;

namespace Cardvale.Client;

public static partial class Helper
{
    const string Bin = "bin";

    public static Node DoInstantiate(Template obj, Node? parent = null) => obj.Instantiate(parent);

    /// <summary>Destroys the node at the end of the frame, but takes it out of its layout at once.</summary>
    public static void DoDestroy(Node obj)
    {
        var bin = Stage.Roots.FirstOrDefault(root => root.Tag == Bin) ?? new Node(Bin) { Tag = Bin }.SetParent(null);
        obj.SetParent(bin).Destroy();
    }

    /// <summary>Puts the node in the middle of the parent, in place of the parent's first child.</summary>
    public static void InitAndSetParent(Node obj, Node parent)
    {
        if (parent.ChildCount > 0 && parent.GetChild(0) != obj)
            DoDestroy(parent.GetChild(0));
        obj.SetParent(parent);
        (obj.LocalPosition, obj.Scale) = (Vector2.Zero, Vector2.One);
    }

    public static bool IsDestroyed([NotNullWhen(false)] IDestroyable? obj) => obj is not { IsAlive: true };

    public static void UpdateLayoutManual(Node t) => t.ForceLayout();

    public static void AdjustRectToFullStretch(Node? rectTransform)
    {
        if (rectTransform is not { } node)
            return;
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (Vector2.Zero, Vector2.One, new(0.5f));
        node.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    public static T? FindRoot<T>(Node t)
        where T : class => t.Root.Get<T>();

    public static bool IsWidescreen() => Screen.Aspect >= 16f / 9;

    public static IEnumerator<Wait> Delay(float t, Action? callback)
    {
        yield return Wait.Seconds(t);
        callback?.Invoke();
    }

    public static IEnumerator<Wait> DelayFrame(Action? callback)
    {
        yield return Wait.EndOfFrame;
        callback?.Invoke();
    }
}
