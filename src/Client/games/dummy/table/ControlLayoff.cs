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

    public const float Width = 170;

    /// <summary>An entry's width on a narrow canvas, where four stand in the room between the seats.</summary>
    public const float NarrowWidth = 144;
    public const float Height = 86;
    const float CardsHeight = 70;

    // The entry takes its grid's cell, wide or narrow; its cards and its button fill it.
    public static Node Entry() =>
        Box(
                "Entry",
                CardContainer
                    .Create(Width - 20, CardsHeight)
                    .Named("Card")
                    .Stretch(new Insets(10, (Height - CardsHeight) / 2, 10, (Height - CardsHeight) / 2)),
                Box("Button").Stretch().Pressable()
            )
            .Backed(new ShapeStyle(Theme.Dusk, 12) { Shadow = 3 }.Outlined(Theme.Gold, 2))
            .Sized(Width, Height);
}
