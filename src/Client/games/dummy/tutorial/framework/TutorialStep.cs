namespace Cardvale.Client;

/// <summary>One step of a tutorial: its panel, and what it has of a next button and markers.</summary>
public sealed class TutorialStep : Component
{
    public const string HandName = "HandClickTuto";
    public const string ArrowName = "ArrowTuto";

    public Button? _NextButton { private get; init; }
    public Node? _Root { private get; init; }
    public Node? _HandClick { private get; init; }
    public Node? _Arrow { private get; init; }

    /// <summary>A tapping hand whose fingertip is at the node's place.</summary>
    public static Node Hand()
    {
        var ring = Picture("Effect/ring", 84).Tint(Theme.Amber);
        var hand = Picture("Tutorial/hand", 84).Centered(Anchor.Center, 14, -38);
        var tap = new AnimationState("Tap", 1)
            .Y(hand, (0, -54), (0.4f, -38), (1, -54))
            .Scale(ring, (0.35f, 0.3f), (0.95f, 1.2f))
            .Alpha(ring, (0.34f, 0), (0.4f, 1), (0.95f, 0));
        return Box(HandName, ring, hand).Centered(Anchor.Center).With(new Animator(tap.Loop()));
    }

    /// <summary>An arrow that points down at the node's place; turn the node for another direction.</summary>
    public static Node Arrow()
    {
        var arrow = Picture("Tutorial/arrow", 64);
        var bob = new AnimationState("Bob", 0.9f).Y(arrow, (0, 52), (0.45f, 36), (0.9f, 52));
        return Box(ArrowName, arrow).Centered(Anchor.Center).With(new Animator(bob.Loop()));
    }

    public Button? GetNextBtn() => _NextButton;

    public Node GetRoot() => _Root ?? Node;

    public Node? GetHandClick() => _HandClick;

    public Node? GetArrow() => _Arrow;
}
