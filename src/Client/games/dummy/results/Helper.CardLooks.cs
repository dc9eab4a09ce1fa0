namespace Cardvale.Client;

public static partial class Helper
{
    const float LayoffTint = 0.35f;

    /// <summary>Marks a card as laid off by the seat of that colour. A clear colour leaves the card as it is.</summary>
    public static void SetLayoffColor(Node card, Color color)
    {
        if (color.A <= 0)
            return;
        var mixed = Color.Lerp(Color.White, color, LayoffTint);
        card.Require<CardObject>().SetColor(mixed.R, mixed.G, mixed.B, 1);
    }

    public static void UnsetLayoffColor(Node card) => card.Require<CardObject>().SetColor(1, 1, 1, 1);

    /// <summary>Greys a card that no longer counts, and keeps it from being selected.</summary>
    public static void SetFreezeCard(Node card)
    {
        var view = card.Require<CardObject>();
        view.SetCardClearImage(false);
        view.SetSelectableMode(CardObject.Selectable.NONE);
    }
}
