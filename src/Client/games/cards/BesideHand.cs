namespace Cardvale.Client;

/// <summary>
/// Keeps a button that acts on a hand of cards, such as its sort, beside one end of the hand, wherever the hand's
/// cards reach as it grows and shrinks and at any width of the screen, but inside the screen. An empty hand is taken as
/// one of <see cref="EmptyCount"/> cards, so that a button shown before the deal stands where the dealt hand will end.
/// </summary>
public sealed class BesideHand : Component
{
    public required CardLayout Hand { get; init; }

    /// <summary>-1 beside the hand's left end, 1 beside its right.</summary>
    public required int Side { get; init; }

    /// <summary>Canvas units between the hand's end and the button.</summary>
    public float Gap { get; init; } = 24;

    public int EmptyCount { get; init; } = 7;

    /// <summary>Canvas units that the button keeps from the screen's side.</summary>
    const float Margin = 12;

    // After the updates, which deal, sort and pick up cards, and after a resize has placed the button again.
    protected override void OnLateUpdate()
    {
        if (!Hand.IsAlive || Node.Parent is null)
            return;
        var row = Hand.Node;
        var (left, right) = Hand.SpanOf(row.ChildCount > 0 ? row.ChildCount : EmptyCount);
        var end = row.ToWorld(new(Side < 0 ? left : right, 0)).X;
        var half = Node.Width / 2 * Math.Abs(Node.WorldScale.X);
        var reach = Screen.Size.X / 2 * Screen.WorldPerUnit - Margin * Screen.WorldPerUnit - half;
        var x = Math.Clamp(end + Side * (Gap * Screen.WorldPerUnit + half), -reach, reach);
        // The pivot may lie off the middle of the button.
        x += (Node.Pivot.X - 0.5f) * Node.Width * Math.Abs(Node.WorldScale.X);
        var at = Node.WorldPosition;
        if (Math.Abs(at.X - x) > Screen.WorldPerUnit / 4)
            Node.WorldPosition = at with { X = x };
    }
}

public static partial class CardKit
{
    /// <summary>Keeps the button beside one end of the hand; see <see cref="BesideHand"/>.</summary>
    public static Node BesideHand(this Node button, CardLayout hand, int side, float gap = 24) =>
        button.With(
            new BesideHand
            {
                Hand = hand,
                Side = side,
                Gap = gap,
            }
        );
}
