/*
 * Shows a message with an optional picture, and below it an ok button, a buy button or the buttons
 * that the message itself brings. The public setup methods choose the picture and the type, and
 * all of them end in _SetupComplex, which fills the box and switches its parts on or off. Layout
 * must have stored the nodes before any of them runs. A purchase leaves through OnBuy, which hands
 * the buyer's action to the closing of the window, while Close drops it.
 */
namespace Cardvale.Client;

/// <summary>
/// OK shows the ok button and BUY the buy button; COMPLEX shows neither.
/// </summary>
public enum ImageMsgBoxType
{
    OK,
    BUY,
    COMPLEX,
}

/// <summary>A message beside a picture, with link buttons or a buy button.</summary>
public sealed class UIImageMsgBox : Component, IUI
{
    const long NoPrice = -1;

    /// <summary>By the picture index that the server sends.</summary>
    static readonly string[] IMAGE_PATH =
    [
        "ItemImage/chip_t1",
        "ItemImage/gold_1",
        "ItemImage/diamond_1",
        "ItemImage/ticket_1",
        "ItemImage/credit_2",
        "OtherContentImage/zobocoin_2",
        "ItemImage/club_coin",
    ];

    DetectTextLang _Message = null!;
    Image _DialogImage = null!;
    Image _ButtonImage = null!;
    Node _Holder = null!;
    DetectTextLang _Title = null!;
    DetectTextLang _Price = null!;
    Node _Ok = null!;
    Node _Buy = null!;
    Node _ButtonParent = null!;
    Action? _OnBuy;

    public static UIImageMsgBox Create() => UIManager.Open<UIImageMsgBox>();

    /// <summary>
    /// An index outside the table, such as -1 or 7, gives an empty path rather than an exception.
    /// When no sprite is found, _SetupComplex hides the picture.
    /// </summary>
    public void SetupImageComplex(string title, string msg, int imgIndex) =>
        _SetupComplex(ImageMsgBoxType.COMPLEX, title, msg, Sprites.Find(IMAGE_PATH.ElementAtOrDefault(imgIndex) ?? ""));

    /// <summary>
    /// An event without a picture of its own gets the default one, so the lookup by name may fail
    /// harmlessly.
    /// </summary>
    public void SetupEventImageComplex(string title, string msg, string eventName) =>
        _SetupComplex(
            ImageMsgBoxType.COMPLEX,
            title,
            msg,
            Sprites.Find($"ItemImage/{eventName}") ?? Sprites.Get("TextItemIcon/event_default")
        );

    /// <summary>With a price of -1 the button just says "buy".</summary>
    public void SetupBuyButtonComplex(
        string title,
        string msg,
        long price,
        Sprite? dialogSprite,
        Sprite? buttonSprite,
        Action? onBuy
    )
    {
        _OnBuy = onBuy;
        _ButtonImage.Sprite = buttonSprite;
        _ButtonImage.Node.Active = buttonSprite is not null;
        // The price replaces the button's "buy" label from Layout. Only -1 leaves the label alone,
        // so a price of 0 is written out.
        if (price != NoPrice)
            _Price.SetText(Helper.ChipText(price, 4));
        _SetupComplex(ImageMsgBoxType.BUY, title, msg, dialogSprite);
    }

    /// <summary>The action builds its own content under the node that it is given, in the picture's place.</summary>
    public void SetupBuyButtonComplex(
        string title,
        string msg,
        long price,
        Action<Node>? replaceAction,
        Sprite? buttonSprite,
        Action? onBuy
    )
    {
        // The null sprite makes _SetupComplex hide both the picture and its holder. The holder is
        // therefore switched on again only after this call, while the picture stays hidden and
        // leaves its place to the new content.
        SetupBuyButtonComplex(title, msg, price, dialogSprite: null, buttonSprite, onBuy);
        _Holder.Active = replaceAction is not null;
        replaceAction?.Invoke(_Holder);
    }

    /// <summary>
    /// Adding delegates keeps their order: the buyer's action comes first, then the extended
    /// profile closes if it is open. With no action set, the sum is just the second part.
    /// </summary>
    public void OnBuy() =>
        UIManager.CloseUI(Node, _OnBuy + (() => Stage.Find("/CanvasExtendProfile/ExtendProfile")?.Get<IUI>()?.Close()));

    public void Close() => UIManager.CloseUI(Node);

    void _SetupComplex(ImageMsgBoxType type, string title, string msg, Sprite? picture)
    {
        _Title.SetKeyFormat(title, null);
        _DialogImage.Sprite = picture;
        _Holder.Active = _DialogImage.Node.Active = picture is not null;
        // The buttons' parent and OnBuy are passed along so that the message can bring its own
        // buttons. The result may be null, which the check of the code below allows for.
        var rich = ComplexMessage.Show(msg, _Message, _ButtonParent, OnBuy);
        (_Ok.Active, _Buy.Active) = (type == ImageMsgBoxType.OK, type == ImageMsgBoxType.BUY);
        // Must follow the switching of ok and buy, since it hides the whole row when no button in
        // it is active. For COMPLEX, only other buttons can keep the row visible.
        _ButtonParent.Active = _ButtonParent.Children.Any(button => button.Active);
        // The fit depends on the text, so it comes after the message is set.
        _Message.Node.Require<AdjustFontSize>().DoAdjust();
        // Only this one message is logged, along with a press on its shop button; a null result
        // also returns here.
        if (rich?.Code != "bp_premium_not_enough_gold")
            return;
        Helper.LogFirebase("bp_buy_not_complete");
        _ButtonParent.Find("shop")?.Require<Button>().Pressable(() => Helper.LogFirebase("go_shop_from_bp"));
    }

    // By now the caller has set the box up.
    protected override void OnStart() => WaitingBoxes.Admit(Node);

    [Template("Prefabs/UI/ImageMsgBox")]
    Node Layout()
    {
        var message = Paragraph("msg_box_no_message", 25)
            .Named("Message")
            .As(out _Message)
            .AtLeast(height: 96)
            .AtMost(height: 400);
        _Buy = PrimaryButton("buy", OnBuy).Named("Buy").As(out _Price).With(Picture(null, 36).As(out _ButtonImage));
        // The picture was added after the label, so the label is moved behind it to read as icon,
        // then price.
        _Price.Node.Named("Price").MoveToLast();
        return Dialog(
                "msg_box_notice_title",
                Close,
                Row(
                        Box("Holder", Picture(null, 164).As(out _DialogImage))
                            .Sized(196)
                            .Backed(Theme.Inset)
                            .As(out _Holder),
                        message.With(new AdjustFontSize { Refer = message, MaxHeight = 380 })
                    )
                    .Gap(24)
                    .FillWidth(),
                Actions(PrimaryButton("ok", Close).As(out _Ok), _Buy).Named("ButtonParent").As(out _ButtonParent)
            )
            .TitleAs(out _Title);
    }
}
