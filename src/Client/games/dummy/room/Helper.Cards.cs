namespace Cardvale.Client;

// How the Dummy table marks cards in a row: selected, laid off by a seat, or frozen.
public static partial class Helper
{
    const string LayoffColorName = "LayoffColor";
    const float Frozen = 100 / 255f;

    /// <summary>The cards of a row that are selected, in row order.</summary>
    public static List<Node> GetAllSelectedCardFromLayout(Node layout) =>
        [.. layout.Children.Where(card => card.Tag == CardObject.SelectedTag)];

    public static void DeselectAllCardInLayout(Node layout)
    {
        foreach (var card in GetAllSelectedCardFromLayout(layout))
            card.Get<CardObject>()?.DeselectCard();
    }

    /// <summary>Covers the card with the tint of the seat that laid it off; touches still reach the card.</summary>
    public static void SetLayoffColor(Node obj, Color c)
    {
        var tint = Picture("cards/card_deposit", 0).Named(LayoffColorName).Stretch().Tint(c);
        tint.Require<Image>().BlocksInput = false;
        tint.SetParent(obj);
    }

    public static void UnsetLayoffColor(Node obj) => obj.Find(LayoffColorName)?.Destroy();

    /// <summary>Greys the card and makes it deaf to taps.</summary>
    public static void SetFreezeCard(Node obj) => Freeze(obj, Frozen, CardObject.Selectable.NONE);

    public static void UnsetFreezeCard(Node obj) => Freeze(obj, 1, CardObject.Selectable.BY_PARENT);

    static void Freeze(Node obj, float shade, CardObject.Selectable mode)
    {
        if (obj.Get<CardObject>() is not { } card)
            return;
        card.SelectableMode = mode;
        if (card.GetCardImage().Get<Image>() is { } image)
            image.Color = new(shade, shade, shade, image.Color.A);
    }
}
