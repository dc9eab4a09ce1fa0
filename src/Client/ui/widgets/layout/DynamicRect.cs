/*
 * Sizes its node to the parent of Root, or to its own parent, or to the screen where there is
 * none, clamped between the two limits. It refits on creation, on Setup and whenever the screen is
 * resized; SetupRoot alone takes effect only at the next refit.
 */
namespace Cardvale.Client;

/// <summary>Follows the size of a parent, between limits.</summary>
public sealed class DynamicRect : Component
{
    /// <summary>The node whose parent gives the size; its own node unless set.</summary>
    public Node? Root { get; set; }
    public Vector2 _MinSize { get; set; }
    public Vector2 _MaxSize { get; set; } = new(float.PositiveInfinity);

    public void SetupRoot(Node root) => Root = root;

    public void Setup(Vector2 minSize, Vector2 maxSize)
    {
        (_MinSize, _MaxSize) = (minSize, maxSize);
        Refit();
    }

    protected override void OnCreate()
    {
        Screen.Resized += Refit;
        if (!Game.GetInstance().IsSceneInit())
            Refit();
        else
            After(
                Wait.EndOfFrame,
                () =>
                {
                    // The size must be set before the broadcast, so that children place themselves
                    // by the new one.
                    Refit();
                    Node.Broadcast("SetChildToCardPosition", new List<int>());
                }
            );
    }

    protected override void OnDestroy() => Screen.Resized -= Refit;

    void Refit() => Node.Size = Vector2.Clamp((Root ?? Node).Parent?.Size ?? Screen.Size, _MinSize, _MaxSize);
}
