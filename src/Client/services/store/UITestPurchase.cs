/*
 * Asks the player to confirm or decline a test purchase and passes the answer to one of two
 * callbacks. Create opens the window, then Setup fills the nodes that Layout has bound to the
 * fields. The buttons go through Answer, which empties both callback fields before it closes the
 * window, while OnClose treats a window closed without an answer as a cancel.
 */
namespace Cardvale.Client;

/// <summary>The test store's confirmation: the product, its price and the word that no money is charged.</summary>
public sealed class UITestPurchase : UIBase
{
    DetectTextLang _Name = null!;
    Text _Price = null!;
    Image _Picture = null!;
    Action? _Buy;
    Action? _Cancel;

    public static UITestPurchase Create(ProductDetails product, Action buy, Action cancel)
    {
        var window = UIManager.Open<UITestPurchase>();
        window.Setup(product, buy, cancel);
        return window;
    }

    public void Setup(ProductDetails product, Action buy, Action cancel)
    {
        (_Buy, _Cancel) = (buy, cancel);
        _Name.SetText(product.title);
        _Price.Value = product.price;
        _Picture.Sprite = Sprites.Get(ProductPicture.Of(product.productId));
    }

    // Exactly one of the two answers is given, whichever way the window goes.
    void Answer(bool bought)
    {
        // The callback is taken and both fields are emptied before the call, so the Close below
        // finds no cancel left to run: after a press of buy, only buy is called.
        var answer = bought ? _Buy : _Cancel;
        (_Buy, _Cancel) = (null, null);
        answer?.Invoke();
        Close();
    }

    protected override void OnClose()
    {
        // Still set only when no button has answered, so closing the window another way reports a
        // cancelled purchase.
        var cancel = _Cancel;
        (_Buy, _Cancel) = (null, null);
        cancel?.Invoke();
    }

    [Template("Prefabs/UI/TestPurchase")]
    Node Layout() =>
        Dialog(
                "test_purchase_title",
                () => Answer(false),
                Row(
                        Picture(null, 200, 160).As(out _Picture),
                        Column(
                                // The store's own name for the product, shown as the store wrote it.
                                Label("", 26).Set<Text>(text => text.Rich = false).As(out _Name).Tint(Theme.Cream),
                                Words("", 34).OneLine().As(out _Price).Tint(Theme.Amber)
                            )
                            .Gap(10)
                            .Align(Anchor.Left)
                            .FillWidth()
                    )
                    .Gap(24)
                    .FillWidth(),
                Section(Paragraph("test_purchase_notice").Tint(Theme.Quiet)),
                Actions(
                    PlainButton("test_purchase_cancel", () => Answer(false)).Named("cancel"),
                    PrimaryButton("test_purchase_buy", () => Answer(true)).Named("buy")
                )
            )
            .Wide(640);
}
