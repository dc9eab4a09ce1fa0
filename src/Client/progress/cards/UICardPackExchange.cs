/*
 * Sells card packs for card dust through a dialog. Layout builds one tile for each price in
 * CARD_PACK_COST and keeps the tiles' buttons in the same order, so OnAwake, which needs them in
 * place, can tie each button to its pack by position. A press runs OnBuy, which asks first and
 * sends the exchange request only on OK. That one index picks the price, the picture, the texts
 * and the pack asked of the server.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>Four card packs for card dust. The server opens the bought pack, whose cards arrive as a reward result.</summary>
public sealed class UICardPackExchange : UIBase
{
    public const string CARD_DUST_NAME = "col_card_dust";
    /// <summary>
    /// Indexed by pack: pack 0 costs 5 and pack 3 costs 200. Moving an entry changes which pack
    /// number goes with its price.
    /// </summary>
    public static readonly uint[] CARD_PACK_COST = [5, 35, 90, 200];

    ExtendCurrencyFrame _Currency = null!;
    Button[] _BuyBtns = [];

    protected override void OnAwake()
    {
        Game.GetInstance().CardDust.Subscribe(Node, dust => _Currency.SetAmount(dust));
        foreach (var (pack, button) in _BuyBtns.Index())
            button.Pressable(() => OnBuy(pack));
    }

    /// <summary>
    /// The pack must be from 0 to 3, or the price lookup throws. Only the index is sent; the price
    /// serves the question alone.
    /// </summary>
    public void OnBuy(int pack)
    {
        var name = Localization.Get(string.Create(CultureInfo.InvariantCulture, $"card_pack_{pack}"));
        var price = CARD_PACK_COST[pack].ToString(CultureInfo.InvariantCulture);
        var message = Helper.CreateComplexMsgCode(
            "shop_club_single_buy",
            name,
            price,
            Localization.Get("col_card_dust_unit")
        );
        UIMSGBox
            .Create()
            .SetupOKCancelComplex(
                "shop_title",
                message,
                () =>
                {
                    NetworkHelper.SendCardColExchange((uint)pack);
                    Close();
                }
            );
    }

    [Template("Prefabs/UI/CardPackExchange")]
    Node Layout()
    {
        var packs = CARD_PACK_COST.Select(Pack).ToArray();
        // Finds each button by the name "Buy" that Pack gives it, so the two must change together.
        _BuyBtns = [.. packs.Select(pack => pack["Buy"].Require<Button>())];
        return Dialog(
                "card_pack_title",
                () => { },
                out _Close,
                ExtendCurrencyFrame.Layout(CurrencyData.Of(Const.CurrencyType.CARD_DUST)).As(out _Currency),
                Row(packs).Gap(14)
            )
            .Wide(980);
    }

    /// <summary>
    /// Select hands over the position as the second argument. The icon is added after the price,
    /// then moved to the front to stand before it.
    /// </summary>
    static Node Pack(uint price, int pack) =>
        Column(
                Picture($"CardPack/{pack}", 150),
                Label(string.Create(CultureInfo.InvariantCulture, $"card_pack_{pack}"), 22).FillWidth(),
                Caption(string.Create(CultureInfo.InvariantCulture, $"card_pack_{pack}_desc")).FillWidth(),
                Spacer(),
                ColorButton(Words(price.ToString(CultureInfo.InvariantCulture), 23).OneLine(), "Buy", Theme.Gold)
                    .With(Picture("CurrencyIcon/card_dust", 32).As(out Node icon))
                    .Do(_ => icon.MoveToFirst())
                    .AtLeast(150)
            )
            .Named($"Pack{pack}")
            .Gap(8)
            .Pad(10, 12)
            .Sized(205, 330)
            .Backed(Theme.Plate);
}
