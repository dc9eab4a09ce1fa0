/*
 * Holds the choice of cards for a mix and redraws the page from it. SetMixCardDisplay is the one
 * way in: it takes a dictionary of card id to copies, or null for no choice, and rebuilds places,
 * buttons, stars and price. Taking a card out edits that dictionary and calls it again. Pressing
 * mix starts the book's animation, clears the page and sends the request once the book has
 * finished. Page builds the nodes and must fill the fields before it attaches the component, whose
 * OnCreate uses them.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The mix page of the collection: ten chosen spare copies, their stars and their price in card dust, and the book
/// that mixes them into a new card. The server's reward result shows what came of it.
/// </summary>
public sealed class MixCardCollect : Component
{
    public const uint MAX_SELECT = 10;
    /// <summary>
    /// Card dust per star: a choice worth 20 stars costs 100.
    /// </summary>
    public const uint PRICE_PRE_STAR = 5;

    /// <summary>One chosen copy's place: the card, the button that chooses, and the one that takes it out.</summary>
    public sealed record CardDisplay(Node cardRoot, Button cardBtn, Button deleteCardBtn);

    CardDisplay[] _CardDisplays = [];
    Button _SelectCardBtn = null!;
    Button _MixCardBtn = null!;
    DetectTextLang _SumStarText = null!;
    Text _PriceText = null!;
    Animator _MixBookAnim = null!;
    /// <summary>
    /// The pending send of the last mix, kept so that it can be stopped.
    /// </summary>
    Routine? _Waiting;
    /// <summary>
    /// The minus handlers now attached, the i-th on the i-th place. They are kept because DropClick
    /// is given the very delegate that Pressable was.
    /// </summary>
    readonly List<Action> _Removals = [];

    /// <summary>
    /// The caller's own dictionary, not a copy, so taking a card out here changes it for the caller
    /// too.
    /// </summary>
    public Dictionary<uint, uint>? _CardDatas { get; private set; }

    protected override void OnCreate()
    {
        foreach (var display in _CardDisplays)
            display.cardBtn.Pressable(OpenSelection);
        _SelectCardBtn.Pressable(OpenSelection);
        _MixCardBtn.Pressable(OnClickMixCard);
    }

    /// <summary>
    /// Hands this page to the window, so that the window can reach it with the player's choice.
    /// </summary>
    void OpenSelection() => UIManager.Open<UICardSelectForMix>()._MixCardCollect = this;

    public void SetMixCardDisplay(Dictionary<uint, uint>? cardDatas)
    {
        _CardDatas = cardDatas;
        // Zip stops at the shorter list, so just the places filled last time are touched. This has
        // to come before the list is cleared; otherwise old handlers would pile up and one press
        // would take out several copies.
        foreach (var (display, removal) in _CardDisplays.Zip(_Removals))
            display.deleteCardBtn.DropClick(removal);
        _Removals.Clear();
        foreach (var display in _CardDisplays)
        {
            display.deleteCardBtn.Node.Active = false;
            (display.cardBtn.Interactable, display.cardBtn.ShadesItself) = (true, true);
            display.cardRoot.DestroyChildren();
        }
        if (cardDatas is null)
        {
            _MixCardBtn.Node.Active = false;
            _SelectCardBtn.Node.Active = true;
            _SumStarText.SetKey(GetKeyLang(0), "0");
            return;
        }
        var stars = cardDatas.Aggregate(
            0ul,
            (sum, card) => sum + CardCollectionHelper.GetCardStar(card.Key) * (ulong)card.Value
        );
        // One entry for each copy, as each fills a place: two of card 7 and one of card 9 become
        // 7, 7, 9.
        var copies = cardDatas.SelectMany(card => Enumerable.Repeat(card.Key, (int)card.Value)).ToList();
        // Exactly ten: with fewer or more, the select button stays and the mix button is hidden.
        var full = copies.Count == MAX_SELECT;
        _MixCardBtn.Node.Active = full;
        _SelectCardBtn.Node.Active = !full;
        _PriceText.Value = string.Create(CultureInfo.InvariantCulture, $"x{stars * PRICE_PRE_STAR}");
        // The total is shown as it grows, but its text stays the neutral one until ten are chosen.
        // Seven copies worth 14 stars show 14 with key 0; ten copies worth 14 use key 3.
        _SumStarText.SetKey(GetKeyLang(full ? stars : 0), stars.ToString(CultureInfo.InvariantCulture));
        // Places beyond the last copy keep the empty look given above.
        for (var i = 0; i < _CardDisplays.Length && i < copies.Count; i++)
        {
            var (display, card) = (_CardDisplays[i], copies[i]);
            GameObjectFactory.NewCardCollect(
                card,
                picture => picture.Centered(Anchor.Center).Scaled(0.33f).SetParent(display.cardRoot),
                display.cardRoot
            );
            // A chosen card takes no press, yet shows at its full colour: it is chosen, not locked.
            (display.cardBtn.Interactable, display.cardBtn.ShadesItself) = (false, false);
            display.deleteCardBtn.Node.Active = true;
            // Removal goes by card id, not by place. With two copies of a card either minus has
            // the same effect, and the redraw moves later cards up.
            Action removal = () => RemoveCardFormDist(card);
            display.deleteCardBtn.Pressable(removal);
            _Removals.Add(removal);
        }
    }

    /// <summary>The text of a star total: the richer the ten copies, the better the odds that it names.</summary>
    public static string GetKeyLang(ulong sum) =>
        "mix-card-show-total-star-"
        + sum switch
        {
            10 => "1",
            >= 11 and <= 13 => "2",
            >= 14 and <= 19 => "3",
            20 => "4",
            >= 21 and <= 23 => "5",
            >= 24 and <= 29 => "6",
            30 => "7",
            >= 31 and <= 33 => "8",
            >= 34 and <= 39 => "9",
            40 => "10",
            >= 41 and <= 43 => "11",
            >= 44 and <= 49 => "12",
            50 => "13",
            _ => "0",
        };

    /// <summary>
    /// Does nothing for a card that is not chosen. The last copy takes its key with it, so an
    /// emptied choice is an empty dictionary, not null, and shows a price of x0.
    /// </summary>
    public void RemoveCardFormDist(uint id)
    {
        if (_CardDatas is null || !_CardDatas.TryGetValue(id, out var count))
            return;
        if (count <= 1)
            _CardDatas.Remove(id);
        else
            _CardDatas[id] = count - 1;
        SetMixCardDisplay(_CardDatas);
    }

    public void OnClickMixCard()
    {
        // A card taken back to no copies is no part of the mix.
        ColCardMixData[] cards =
        [
            .. (_CardDatas ?? [])
                .Where(card => card.Value > 0)
                .Select(card => new ColCardMixData(card.Key, card.Value)),
        ];
        // Checked again here, since the press must not rely on the button having been hidden.
        if (cards.Aggregate(0ul, (sum, card) => sum + card.amount) != MAX_SELECT)
            return;
        _MixBookAnim.SetTrigger("doWater");
        _Waiting?.Stop();
        _Waiting = StartRoutine(WaitForBook(cards));
        // The array already holds the choice, so the page can be emptied while the book moves. A
        // second press then sums to 0 and stops at the check above.
        SetMixCardDisplay(null);
        // The null branch leaves the price alone, so it is reset here.
        _PriceText.Value = "x0";
    }

    IEnumerator<Wait> WaitForBook(ColCardMixData[] cards)
    {
        yield return Wait.Seconds(BookSeconds);
        NetworkHelper.SendCardColMix(cards);
    }

    /// <summary>
    /// Shared by the animation and the wait before sending, so that the request leaves as the book
    /// comes to rest.
    /// </summary>
    public const float BookSeconds = 1;

    /// <summary>The page: the book with the stars and price beneath it, and the ten places.</summary>
    public static Node Page()
    {
        var page = new MixCardCollect();
        var slots = new Node[MAX_SELECT];
        var displays = new CardDisplay[MAX_SELECT];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = Slot(i, out displays[i]);
        page._CardDisplays = displays;
        var book = Picture("CardCollection/book", 300, 240).Named("MixBook");
        // Scale ends at 1 and rotation at 0, as they began, so the return to Idle makes no jump.
        page._MixBookAnim = new Animator(
            new AnimationState("Idle", 0),
            new AnimationState("Water", BookSeconds)
                .Scale(book, (0, 1), (0.3f, 1.08f), (0.6f, 0.96f), (BookSeconds, 1))
                .Rotation(book, (0, 0), (0.25f, -3), (0.5f, 3), (BookSeconds, 0))
                .Then("Idle")
        ).OnTrigger("doWater", "Water");
        book.With(page._MixBookAnim);
        return Row(
                Column(
                        book,
                        Label("mix-card-show-total-star-0", 21)
                            .Named("SumStarText")
                            .FillWidth()
                            .As(out page._SumStarText),
                        Row(
                                Picture("CurrencyIcon/card_dust", 34),
                                Words("x0", 24).Named("PriceText").OneLine().As(out page._PriceText)
                            )
                            .Gap(6),
                        PrimaryButton("mix-card-select").Named("SelectCardBtn").As(out page._SelectCardBtn),
                        GoButton("mix-card-mix").Named("MixCardBtn").As(out page._MixCardBtn).Hidden()
                    )
                    .Gap(8)
                    .Wide(340),
                Grid(5, 86, 170, slots).Gap(10)
            )
            .Named("MixCardPage")
            .Gap(24)
            .Centered(Anchor.Center)
            .With(page);
    }

    /// <summary>
    /// The chosen card goes into CardRoot, apart from the faded picture, so clearing it uncovers
    /// the empty place again. The fixed height of 170 holds 115 + 6 + 44, which keeps room for the
    /// minus while it is hidden.
    /// </summary>
    static Node Slot(int index, out CardDisplay display)
    {
        var slot = Column(
                Box(
                        "Card",
                        Picture("CardCollection/0", 82, 115).Faded(0.5f),
                        Box("CardRoot").Stretch().As(out Node root)
                    )
                    .Sized(82, 115)
                    .Pressable()
                    .As(out Button card),
                RoundButton("minus", side: 44).Hidden().As(out Button minus)
            )
            .Named($"Slot{index}")
            .Gap(6)
            .High(170);
        display = new CardDisplay(root, card, minus);
        return slot;
    }
}
