/*
 * Shows a card set slot by slot and moves through a list of sets. SetupSet stores the list and
 * opens a position; OpenIndex turns that position into a set id, and RefreshSet redraws everything
 * from the inventory, both then and whenever the card list changes. RefreshSet also keeps the
 * set's card ids in _Cards, which OnViewCard reads to learn what a pressed slot holds. Layout must
 * have filled _CardList before OnAwake wires the slots.
 */
using System.Globalization;
using static Cardvale.Client.CardCollectionConst;

namespace Cardvale.Client;

/// <summary>
/// One set's eight cards with the copies held of each, stepping through the album's sets. A held card opens in the
/// card view; a missing one may be asked of a friend. A complete set offers its reward once each time it is opened.
/// </summary>
public sealed class UICardSet : UIBase
{
    /// <summary>One card's place: the card or its empty place, its count, and the button that views it.</summary>
    public sealed record CardDisplay(Node cardRoot, Text countText, Node lockOverlay, Button viewBtn);

    Button _NextBtn = null!;
    Button _PrevBtn = null!;
    CardDisplay[] _CardList = [];
    DetectTextLang _SetName = null!;
    DetectTextLang _SetCompleteText = null!;
    Text _SetCardCount = null!;
    uint[] _Packs = [];
    /// <summary>
    /// The ids behind the slots as last drawn, in slot order. It may be shorter than _CardList, so
    /// a slot number has to be checked before it is used here.
    /// </summary>
    uint[] _Cards = [];
    /// <summary>
    /// Keeps a refresh from asking about the reward again while the same set stays open; OpenIndex
    /// clears it.
    /// </summary>
    bool askedRedeem;
    /// <summary>
    /// The text key for the line on completing the set; an empty string hides that line.
    /// </summary>
    string _HeaderText = "";
    DelegateReceiver? _Receiver;

    /// <summary>
    /// The set's id, taken from _Packs, whereas _CurrentIndex is the position in that list.
    /// Inventory lookups and requests need the id.
    /// </summary>
    public uint _CurrentSet { get; private set; } = 1;
    public int _CurrentIndex { get; private set; }

    static InventoryProfile Inventory => Game.GetInstance().InventoryProfile;

    protected override void OnAwake()
    {
        _NextBtn.Pressable(() => OpenIndex(_CurrentIndex + 1));
        _PrevBtn.Pressable(() => OpenIndex(_CurrentIndex - 1));
        foreach (var (slot, display) in _CardList.Index())
            display.viewBtn.Pressable(() => OnViewCard(slot));
        _Receiver = Game.GetInstance().GetReceiver();
        // The receiver comes from the game and not from this window, so OnUIDestroy has to take
        // the handler off again, or a later card list would refresh a destroyed window.
        _Receiver.OnCardList += OnCardList;
    }

    protected override void OnUIDestroy() => _Receiver?.OnCardList -= OnCardList;

    void OnCardList(string _) => RefreshSet();

    public void SetupSet(int index, uint[] packs, string header)
    {
        (_Packs, _HeaderText) = (packs, header);
        OpenIndex(index);
    }

    /// <summary>
    /// Wraps round at both ends, which lets the arrow buttons pass the current index plus or minus
    /// one unchecked. With 5 sets, -1 opens index 4 and 5 opens index 0. An empty list leaves the
    /// window as it is.
    /// </summary>
    public void OpenIndex(int index)
    {
        askedRedeem = false;
        if (_Packs.Length == 0)
            return;
        if (index < 0)
            index = _Packs.Length - 1;
        else if (index >= _Packs.Length)
            index = 0;
        _CurrentIndex = index;
        _CurrentSet = _Packs[index];
        RefreshSet();
    }

    /// <summary>
    /// Tests the lowest bit of the set's options: 3 passes and 2 does not. A set the inventory
    /// lacks gives null, which compares as false.
    /// </summary>
    bool IsRedeemable => (Inventory.CardSet.GetValueOrDefault(_CurrentSet)?.options & 1) == 1;

    /// <summary>
    /// An empty header wins over all else, then the redeemed text for a set whose reward was taken,
    /// then the header itself.
    /// </summary>
    string CompleteKey =>
        _HeaderText == "" ? ""
        : IsRedeemable && Inventory.IsCardSetRedeem(1, _CurrentSet) ? "card_complete_set_redeemed"
        : _HeaderText;

    public void RefreshSet()
    {
        _SetName.SetKey(string.Create(CultureInfo.InvariantCulture, $"card_set_{_CurrentSet}"));
        var held = 0;
        // A set that the inventory lacks counts as having no cards, so each slot below is drawn as
        // an empty, locked place.
        _Cards = Inventory.CardSet.GetValueOrDefault(_CurrentSet)?.cards ?? [];
        List<uint> unknown = [];
        for (var i = 0; i < _CardList.Length; i++)
        {
            var display = _CardList[i];
            // The slots outlive each refresh, so the old picture has to go before a new one is put
            // in.
            display.cardRoot.DestroyChildren();
            if (i >= _Cards.Length)
            {
                display.countText.Value = "";
                display.lockOverlay.Active = true;
                continue;
            }
            var card = _Cards[i];
            // Cards without a description are gathered here and asked for in a single request
            // after the loop.
            if (!Inventory.CardDesc.ContainsKey(card))
                unknown.Add(card);
            // A card listed with no copy left is not held: it shows as missing and does not count towards the set.
            var count = Inventory.CardList.GetValueOrDefault(card);
            display.countText.Value = count.ToString(CultureInfo.InvariantCulture);
            display.lockOverlay.Active = count == 0;
            if (count > 0)
            {
                GameObjectFactory.NewCardCollect(
                    card,
                    picture => picture.Centered(Anchor.Center).Scaled(0.6f).SetParent(display.cardRoot),
                    display.cardRoot
                );
                // Counts different cards and not copies: five copies of one card add 1.
                held++;
            }
        }
        if (_Cards.Length > 0)
            NetworkHelper.SendCardColDataReq([.. unknown]);
        if (CompleteKey is { Length: > 0 } key)
            _SetCompleteText.SetKey(key);
        _SetCompleteText.Node.Active = CompleteKey != "";
        // The offer needs all slots held, the reward not yet taken and a set that can be redeemed.
        // It stands after the loop because held is final only there.
        if (!askedRedeem && held == CARD_PER_SET && !Inventory.IsCardSetRedeem(1, _CurrentSet) && IsRedeemable)
        {
            if (Game.GetInstance().ActiveFeatures.IsActive(ActiveFeatures.Feature.REDEEM_CARD))
            {
                UIMSGBox.Create().SetupOKCancelCode("msg_box_notice_title", "card_set_redeem_reward", RedeemSet);
                askedRedeem = true;
            }
            else
                UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "col_card_close_redeem");
        }
        _SetCardCount.Value = string.Create(CultureInfo.InvariantCulture, $"{held}/{CARD_PER_SET}");
    }

    /// <summary>
    /// Runs on OK in the offer that RefreshSet makes. It only sends the request and changes nothing
    /// in the inventory itself.
    /// </summary>
    public void RedeemSet()
    {
        Helper.LogFirebase(string.Format(CultureInfo.InvariantCulture, "redeem_card_set_{0}", _CurrentSet));
        NetworkHelper.SendCardColRedeem(1, _CurrentSet);
    }

    public void OnViewCard(int slot)
    {
        // A slot past the end of the set, or one with id 0, has no card to view or ask for.
        if (slot >= _Cards.Length || _Cards[slot] == 0)
            return;
        var id = _Cards[slot];
        Log.Info($"OnViewCard id:{id}");
        // Uses the same test as RefreshSet, so a slot drawn as locked leads to the question to a
        // friend and not to the card view.
        if (Inventory.CardList.GetValueOrDefault(id) > 0)
        {
            UIManager.Open<UICardView>().Setup((int)id);
            return;
        }
        UIMSGBox.Create().SetupOKCancelCode("msg_box_notice_title", "card_empty_ask_friend", () => AskFriend(id));
    }

    /// <summary>
    /// Asks for one copy, and sends the request only once a friend is picked.
    /// </summary>
    static void AskFriend(uint card) =>
        UserSelection
            .Create(
                Game.GetInstance().Friend.GetFilteredIdsList(Const.FriendType.FRIEND),
                friend => NetworkHelper.SendCardColRequest(card, 1, friend)
            )
            .SetText("card_empty_req", "card_empty_select_friend");

    [Template("Prefabs/UI/CardSet")]
    Node Layout()
    {
        var slots = new Node[CARD_PER_SET];
        // The array is made first because CardSlot writes each display straight into it. Node and
        // display share an index, which is also the slot number that OnAwake hands to OnViewCard.
        _CardList = new CardDisplay[CARD_PER_SET];
        for (var i = 0; i < CARD_PER_SET; i++)
            slots[i] = CardSlot(i, out _CardList[i]);
        var window = Dialog(
                "card_set_1",
                () => { },
                out _Close,
                Label("", 21).Named("SetCompleteText").Tint(Theme.Quiet).As(out _SetCompleteText),
                Row(
                        RoundButton("left").Named("PrevBtn").As(out _PrevBtn),
                        Grid(4, 150, 210, slots).Gap(12),
                        RoundButton("right").Named("NextBtn").As(out _NextBtn)
                    )
                    .Gap(16),
                Row(Glyph("book", 28), Words("0/8", 24).Named("SetCardCount").OneLine().As(out _SetCardCount)).Gap(8)
            )
            .Wide(860);
        // The dialog's title doubles as the set's name, so RefreshSet can change it with each set.
        window.TitleAs(out _SetName);
        return window;
    }

    /// <summary>
    /// The picture gets a root of its own so that RefreshSet can destroy that root's children
    /// without touching the empty place or the count.
    /// </summary>
    static Node CardSlot(int slot, out CardDisplay display)
    {
        var node = Box(
                $"Card{slot}",
                Box("Empty", Picture("CardCollection/0", 150, 210), Glyph("lock", 40).Centered(Anchor.Center))
                    .Stretch()
                    .Faded(0.55f)
                    .As(out Node empty),
                Box("CardRoot").Stretch().As(out Node root),
                Badge("0").Named("Count").Centered(Anchor.BottomRight, -18, 18).As(out Text count)
            )
            .Sized(150, 210)
            .Pressable();
        display = new CardDisplay(root, count, empty, node.Require<Button>());
        return node;
    }
}
