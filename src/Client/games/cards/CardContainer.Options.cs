namespace Cardvale.Client;

// The owner's flags and the smaller additions to a container.
public sealed partial class CardContainer
{
    /// <summary>A mark for the owner; the container itself does not read it.</summary>
    public bool IsDiscardPile { get; set; }

    public bool GetIsSelectable() => IsSelectable;

    public void SetIsSelectable(bool selectable) => IsSelectable = selectable;

    public bool GetIsCardPerfectFit() => IsCardPerfectFit;

    public void SetIsCardPerfectFit(bool fit) => IsCardPerfectFit = fit;

    public bool GetIsDiscardPile() => IsDiscardPile;

    public void SetIsDiscardPile(bool pile) => IsDiscardPile = pile;

    public void RemoveOnSelectAction() => _OnSelectAction = null;

    public void RemoveOnDeselectAction() => _OnDeselectAction = null;

    /// <summary>A badge among the cards, named by its type in lower case.</summary>
    public void AddCardBadge(Const.BadgeType badge, int quantity, int point)
    {
        if (GameObjectFactory.NewCardBadge(badge, quantity, point) is { } node)
            CreateCardObjectInContainer(node, badge.ToString().ToLowerInvariant(), null);
    }

    /// <summary>All four channels 0 stand for no tint, which is white.</summary>
    public static Color MakeDefaultColor(float r, float g, float b, float a) =>
        (r, g, b, a) == (0, 0, 0, 0) ? new(1, 1, 1, 1) : new(r, g, b, a);

    public static void SortID(ref int[] ids) => Array.Sort(ids);

    public static IEnumerator<Wait> WaitForEndFrameAndCall(Action callback)
    {
        yield return Wait.EndOfFrame;
        callback();
    }
}
