namespace Cardvale.Client;

/// <summary>For whatever folds away when the player presses somewhere else.</summary>
static class Pointer
{
    /// <summary>Whether the pointer went down in this frame, and on neither of these nodes.</summary>
    public static bool PressedOutside(Node? first, Node? second = null) =>
        Input.PointerDown() && IsOutside(first, second);

    public static bool IsOutside(Node? first, Node? second = null) =>
        Input.NodeUnderPointer is not { } node
        || !((first is not null && node.IsWithin(first)) || (second is not null && node.IsWithin(second)));
}
