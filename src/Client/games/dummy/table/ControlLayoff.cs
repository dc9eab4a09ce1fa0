namespace Cardvale.Client;

/// <summary>The list of melds that the selected cards can be laid off onto; the player taps one.</summary>
public sealed class ControlLayoff : Component
{
    public Node _Template = null!;

    /// <summary>The entry's cards appear at the end of the frame, once the entry has its size.</summary>
    public CardContainer AddMeld(IReadOnlyList<int> cards)
    {
        var entry = Entry().SetParent(_Template.Parent);
        var container = entry["Card"].Require<CardContainer>();
        StartRoutine(Fill());
        return container;

        IEnumerator<Wait> Fill()
        {
            yield return Wait.EndOfFrame;
            if (container.IsAlive)
                container.InitCards(cards);
        }
    }

    public static Node Entry() =>
        Box(
                "Entry",
                CardContainer.Create(150, 70).Named("Card").Centered(Anchor.Top, y: -42),
                Box("Button").Sized(170, 96).Centered(Anchor.Center).Pressable()
            )
            .Backed(new ShapeStyle(Theme.Dusk, 12) { Shadow = 3 }.Outlined(Theme.Gold, 2))
            .Sized(170, 96);
}
