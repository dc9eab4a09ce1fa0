namespace Cardvale.Client;

/// <summary>The colour that marks a card as laid off by a seat. A clear colour leaves the card as it is.</summary>
static class TutorialTint
{
    const float Strength = 0.35f;

    public static void Apply(Node card, Color color)
    {
        if (color.A <= 0)
            return;
        var mixed = Color.Lerp(Color.White, color, Strength);
        card.Require<CardObject>().SetColor(mixed.R, mixed.G, mixed.B, 1);
    }
}
