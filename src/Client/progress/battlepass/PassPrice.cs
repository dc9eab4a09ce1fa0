namespace Cardvale.Client;

/// <summary>The price in gold of the levels chosen, as both of the pass's level windows show it.</summary>
static class PassPrice
{
    public static Node Line(out Text price) =>
        Row(
                Label("bp_price", 21).Tint(Theme.Quiet).OneLine(),
                Picture("CurrencyIcon/gold", 36),
                Words("", 26).Named("Price").Tint(Theme.Amber).OneLine().As(out price)
            )
            .Gap(8);
}
