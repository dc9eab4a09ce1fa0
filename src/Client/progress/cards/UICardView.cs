/*
 * Shows one card and offers to turn it, send it to a friend or break it into dust. Setup stores
 * the card's id, draws the card through CreateCard and prices the two send buttons; the
 * subscriptions made in OnAwake price them again when the sends left or the costs change. Sending
 * goes through a choice of friend and then closes the view, while breaking is handed to
 * UIDesynthCard. Both stop with a maintenance notice when their feature is switched off.
 */
using System.Globalization;
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>
/// A held card, large: it turns over, goes to a friend for gold or card dust within the day's sends, or is broken
/// into card dust. The prices, the sends left and the dust come from the server.
/// </summary>
public sealed class UICardView : UIBase
{
    /// <summary>
    /// The length of one whole turn; the card is at its narrowest halfway, at 0.2 seconds.
    /// </summary>
    public const float TurnSeconds = 0.4f;

    Node _CardArea = null!;
    Node _CardRoot = null!;
    Node _Back = null!;
    Animator _Turning = null!;
    Button _DesynthBtn = null!;
    Button _RotateBtn = null!;
    Button _SendByDustBtn = null!;
    Button _SendByGoldBtn = null!;
    ExtendCurrencyFrame _CardDustFrame = null!;
    ExtendCurrencyFrame _GoldFrame = null!;
    DetectTextLang _Name = null!;
    Node _Stars = null!;

    /// <summary>
    /// Stays 0 until Setup gets a positive id, and the send code takes 0 or less to mean that there
    /// is no card yet.
    /// </summary>
    public int _CardID { get; private set; }
    /// <summary>
    /// The picture now in the card area, kept so that CreateCard can destroy it when the next one
    /// arrives.
    /// </summary>
    public Node? _CardObj { get; private set; }
    public bool _IsRotated { get; private set; }

    protected override void OnAwake()
    {
        _DesynthBtn.Pressable(OnDesynth);
        _RotateBtn.Pressable(OnRotate);
        _SendByDustBtn.Pressable(() => OnSend(CurrencyType.CARD_DUST));
        _SendByGoldBtn.Pressable(() => OnSend(CurrencyType.GOLD));
        var game = Game.GetInstance();
        game.Gold.Subscribe(Node, gold => _GoldFrame.SetAmount(gold));
        game.CardDust.Subscribe(Node, dust => _CardDustFrame.SetAmount(dust));
        // Both the sends left and the costs decide the state of the buttons, so a change in either
        // redoes the pair.
        game.UserDailyData.SendCardLeft.Subscribe(Node, _ => SetupSendButtons());
        game.InventoryProfile.SendCardCosts.Subscribe(Node, _ => SetupSendButtons());
    }

    /// <summary>
    /// An id of 0 or less is ignored and leaves the view unchanged. The id is stored before the
    /// buttons are set up because they read it from _CardID.
    /// </summary>
    public void Setup(int id)
    {
        if (id <= 0)
            return;
        _CardID = id;
        CreateCard(id);
        SetupSendButtons();
    }

    /// <summary>
    /// Redraws the picture, name and stars, while _CardID keeps its value from Setup. A negative id
    /// becomes 0, since the cast to uint in CreateCard would turn it into a huge number.
    /// </summary>
    public void OnChangeCard(int id) => CreateCard(Math.Max(id, 0));

    void SetupSendButtons()
    {
        // The subscriptions can call this before Setup has given a card, when there is nothing to
        // price.
        if (_CardID <= 0)
            return;
        SetupSendButton(_SendByDustBtn, (uint)_CardID, CurrencyType.CARD_DUST);
        SetupSendButton(_SendByGoldBtn, (uint)_CardID, CurrencyType.GOLD);
    }

    void CreateCard(int id)
    {
        _Name.SetKey(string.Create(CultureInfo.InvariantCulture, $"card_collection_{id}"));
        var stars = CardCollectionHelper.GetCardStar((uint)id);
        // The row of stars is used again for each card, so the old stars must go first or they
        // would add up.
        _Stars.DestroyChildren();
        for (var i = 0; i < stars; i++)
            Glyph("star", 30).Tint(Theme.Amber).SetParent(_Stars);
        GameObjectFactory.NewCardCollect(
            (uint)id,
            card =>
            {
                // The swap happens as the new picture is handed over, so the old one stays in
                // place until then and the two never stand together.
                _CardObj?.Destroy();
                _CardObj = card.Centered(Anchor.Center).SetParent(_CardArea);
            },
            _CardArea
        );
    }

    /// <summary>
    /// Sets one button from the day's sends left and the card's price in that currency. With 3
    /// sends left and a price of 1500 it reads with "1,500" and can be pressed. A price without a
    /// currency name means that the card cannot be sent this way. With no sends left the "full"
    /// text shows, whatever the price.
    /// </summary>
    public static void SetupSendButton(Button button, uint id, CurrencyType currency)
    {
        var cost = CardCollectionHelper.GetCardSendCost(id, currency);
        var left = Game.GetInstance().UserDailyData.SendCardLeft.GetValue();
        if (button.Node.Find("CurrencyUsed") is { } icon)
        {
            icon.Get<Image>()?.Sprite = Helper.GetCurrencyIcon(Helper.GetCurrencyFromName(cost.currency));
            // The icon goes only when the sends are used up; a card that may not be sent keeps it.
            icon.Active = left != 0;
        }
        var label = button.Node.GetInChildren<DetectTextLang>()!;
        var allowed = left != 0 && cost.currency != "";
        button.Interactable = allowed;
        if (allowed)
            label.SetKey("col_card_send_btn", cost.amount.ToString("N0", CultureInfo.InvariantCulture));
        else
            label.SetKey(left != 0 ? "send_card_not_allow" : "send_card_full");
    }

    public void OnRotate()
    {
        // The state to play depends on the side showing before the press, so the flag is flipped
        // only afterwards.
        _Turning.Play(_IsRotated ? "CardViewNormal" : "CardViewRotate");
        _IsRotated = !_IsRotated;
    }

    void OnSend(CurrencyType currency)
    {
        if (!Game.GetInstance().ActiveFeatures.IsActive(ActiveFeatures.Feature.SEND_CARD))
        {
            UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "maintenance_feature");
            return;
        }
        if (_CardID <= 0)
            return;
        // The card and its cost are fixed here, before the list of friends opens, so the choice
        // made later sends the card that the question was about.
        var (card, game) = ((uint)_CardID, Game.GetInstance());
        var cost = CardCollectionHelper.GetCardSendCost(card, currency);
        UserSelection
            .Create(
                game.Friend.GetFilteredIdsList(Const.FriendType.FRIEND),
                friend =>
                {
                    // The request names the currency but not the amount, which is only shown to
                    // the player.
                    NetworkHelper.SendCardColSendV2(card, friend, Helper.GetCurrencyNameFromType(currency));
                    Close();
                }
            )
            .SetTextComplex(
                "send_card",
                $"col_card_select_send_{cost.currency}",
                game.UserDailyData.SendCardLeft.GetValue().ToString(CultureInfo.InvariantCulture),
                cost.amount.ToString("N0", CultureInfo.InvariantCulture)
            );
    }

    void OnDesynth()
    {
        // Only the switch is checked here; the number of copies, and the request itself, belong to
        // the dialog that opens.
        if (!Game.GetInstance().ActiveFeatures.IsActive(ActiveFeatures.Feature.DESYNTH_CARD))
        {
            UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "maintenance_feature");
            return;
        }
        UIDesynthCard.Create().Setup((uint)_CardID);
    }

    // Turning squeezes the card to an edge and opens it again on its other face.
    AnimationState Turn(string name, bool toBack) =>
        new AnimationState(name, TurnSeconds).Track(
            squeeze =>
            {
                // The value runs evenly between 1 and -1, and its size without the sign is the
                // card's width. After 0.1 of the 0.4 seconds the width is 0.5, at 0.2 it is 0, and
                // at 0.3 it is 0.5 again. Without Math.Abs the second half would have a negative
                // scale and mirror the card.
                _CardRoot.Scale = new(Math.Abs(squeeze), 1);
                var backShown = toBack ? squeeze < 0 : squeeze > 0;
                _Back.Active = backShown;
                _CardArea.Active = !backShown;
            },
            toBack ? [(0, 1), (TurnSeconds, -1)] : [(0, -1), (TurnSeconds, 1)],
            linear: true
        );

    [Template("Prefabs/UI/CardView")]
    Node Layout()
    {
        // SetupSendButton finds the icon by the name "CurrencyUsed" and gives it its picture,
        // which is why it starts with none.
        static Node SendButton(string name) =>
            PlainButton("col_card_send_btn").Named(name).With(Picture(null, 30).Named("CurrencyUsed")).AtLeast(250);
        var root = Box(
                "CardRoot",
                Box("CardArea").Stretch().As(out _CardArea),
                Picture("CardCollection/back", 250, 350).Named("Back").Hidden().As(out _Back)
            )
            .Sized(250, 350);
        // OnRotate plays the two turns by these names, so they must match there.
        _Turning = new Animator(
            new AnimationState("Still"),
            Turn("CardViewRotate", toBack: true),
            Turn("CardViewNormal", toBack: false)
        );
        // The turn scales this root, which holds both the card area and the back, so both faces
        // narrow together.
        _CardRoot = root.With(_Turning);
        return Dialog(
                "card_view_title",
                () => { },
                out _Close,
                Row(
                        root,
                        Column(
                                Label("", 26).Named("Name").Tint(Theme.Amber).FillWidth().As(out _Name),
                                Row().Named("Stars").Gap(2).High(32).As(out _Stars),
                                Row(
                                        ExtendCurrencyFrame
                                            .Layout(CurrencyData.Of(CurrencyType.GOLD), 170)
                                            .As(out _GoldFrame),
                                        ExtendCurrencyFrame
                                            .Layout(CurrencyData.Of(CurrencyType.CARD_DUST), 170)
                                            .As(out _CardDustFrame)
                                    )
                                    .Gap(10),
                                SendButton("SendByGold").As(out _SendByGoldBtn),
                                SendButton("SendByDust").As(out _SendByDustBtn),
                                Row(
                                        GlyphButton("card_rotate", "refresh").Named("Rotate").As(out _RotateBtn),
                                        DangerButton("card_desynth").Named("Desynth").As(out _DesynthBtn)
                                    )
                                    .Gap(12)
                            )
                            .Gap(14)
                            .Wide(380)
                    )
                    .Gap(28)
            )
            .Wide(760);
    }
}
