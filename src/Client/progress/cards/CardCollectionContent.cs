/*
 * Shows how many cards are held of each set in one album and handles the album's reward. Page
 * builds the tiles and gives them to a new component; OnCreate then wires each tile to OpenSet,
 * listens for card list updates and runs the first RefreshSets. RefreshSets redraws the tiles,
 * rebuilds the list of set ids that OpenSet passes on, and may raise the reward box, whose OK
 * leads to RedeemComplete. OnDestroy ends the listening.
 */
using System.Globalization;
using static Cardvale.Client.CardCollectionConst;

namespace Cardvale.Client;

/// <summary>
/// One album's page of the collection window: a button for each set with the cards held of it, which opens the set.
/// When all the cards of a ten-set album are held, it offers the album's reward until that is redeemed.
/// </summary>
public sealed class CardCollectionContent : Component
{
    /// <summary>One set's button, with its count and its mark once redeemed.</summary>
    public sealed record SetButton(uint setId, Button btn, Node checkmark, Gauge totalGauge, Text totalText);

    public CardCollectionName _CollectionName { get; private set; }
    public string _SetDetailHeaderTxt { get; private set; } = "";
    SetButton[] _Sets = [];
    /// <summary>
    /// Set ids in the same order as _Sets, so a tile's index also finds its set here. It stays
    /// empty until RefreshSets has run.
    /// </summary>
    readonly List<uint> _Packs = [];
    DelegateReceiver? _Receiver;

    public int SetCount => _Sets.Length;

    /// <summary>An album's page: its sets in rows of five.</summary>
    public static Node Page(CardCollectionName album)
    {
        var sets = GetSetIdsByCardColName(album);
        var content = new CardCollectionContent
        {
            _CollectionName = album,
            _SetDetailHeaderTxt = album == CardCollectionName.DEV ? "" : "card_set_redeem_hint",
        };
        var buttons = new Node[sets.Length];
        var tiles = new SetButton[sets.Length];
        for (var i = 0; i < sets.Length; i++)
            buttons[i] = SetTile(sets[i], out tiles[i]);
        content._Sets = tiles;
        // At most five columns and at least one: ten sets make two rows of five, three sets one
        // row of three, and an empty album still gets a valid grid.
        return Column(
                Label($"card_album_{(int)album}", 26).Named("AlbumName").Tint(Theme.Amber).OneLine(),
                Grid(Math.Min(5, Math.Max(1, sets.Length)), 140, 176, buttons).Gap(10)
            )
            .Named($"Album{(int)album}Page")
            .Gap(14)
            .Centered(Anchor.Center)
            .With(content);
    }

    static Node SetTile(uint setId, out SetButton set)
    {
        // The cover is the set's first card. Set 377 is second in its album, whose cards start at
        // 101, so it shows 101 + 8 = 109; a set in no album gives 0.
        var tile = Column(
                Picture($"CardCollection/{CardsOfSet(setId).FirstOrDefault()}", 56, 78).Named("Cover"),
                Label($"card_set_{setId}", 18).Named("SetName").FillWidth().HighAsLines(2),
                Row(GaugeBar(66, 12).As(out Gauge gauge), Words("0/8", 18).Named("Count").OneLine().As(out Text count))
                    .Named("Track")
                    .Gap(6),
                Glyph("check", 36)
                    .Named("Check")
                    .Tint(Theme.Good)
                    .Centered(Anchor.TopRight, -16, -16)
                    .Hidden()
                    .As(out Node check)
            )
            .Named($"Set{setId}")
            .Gap(4)
            .Pad(8, 8)
            .Sized(140, 176)
            .Backed(Theme.Plate)
            .Pressable();
        set = new SetButton(setId, tile.Require<Button>(), check, gauge, count);
        return tile;
    }

    protected override void OnCreate()
    {
        // Each pass has its own index variable, so every handler keeps the index of its own tile.
        foreach (var (index, set) in _Sets.Index())
            set.btn.Pressable(() => OpenSet(index));
        _Receiver = Game.GetInstance().GetReceiver();
        _Receiver.OnCardList += OnCardList;
        RefreshSets();
    }

    /// <summary>
    /// Drops the handler so the receiver no longer holds or calls a destroyed page; _Receiver is
    /// null if OnCreate never ran.
    /// </summary>
    protected override void OnDestroy() => _Receiver?.OnCardList -= OnCardList;

    void OnCardList(string _)
    {
        // A hidden page skips the update and keeps its old counts until RefreshSets is called
        // again.
        if (Node.ActiveInHierarchy)
            RefreshSets();
    }

    public void RefreshSets()
    {
        var inventory = Game.GetInstance().InventoryProfile;
        var table = GetSetIdsByCardColName(_CollectionName);
        var sum = 0;
        _Packs.Clear();
        foreach (var set in _Sets)
        {
            _Packs.Add(set.setId);
            var obtained = inventory.GetObtainColCardInSet(set.setId);
            set.totalText.Value = string.Create(CultureInfo.InvariantCulture, $"{obtained}/{CARD_PER_SET}");
            // 0.125 is one eighth, tied to CARD_PER_SET being 8: 5 cards fill 0.625 of the gauge.
            // Change both together.
            set.totalGauge.Value = obtained * 0.125f;
            set.checkmark.Active = inventory.IsCardSetRedeem(1, set.setId);
            if (table.Contains(set.setId) && obtained > 0)
                sum += obtained;
        }
        // 80 is ten sets of eight cards, so a two-set album, at 16, never gets here. Redeem kind 0
        // goes with an album id, as kind 1 above goes with a set id. While the reward is
        // unclaimed, each refresh of a visible page raises a box again.
        if (sum != 80 || inventory.IsCardSetRedeem(0, (uint)_CollectionName) || !Node.ActiveInHierarchy)
            return;
        // With the feature off the player only gets a notice, and nothing is redeemed.
        if (Game.GetInstance().ActiveFeatures.IsActive(ActiveFeatures.Feature.REDEEM_CARD))
            UIMSGBox.Create().SetupOKCancelCode("msg_box_notice_title", "card_set_redeem_reward", RedeemComplete);
        else
            UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "col_card_close_redeem");
    }

    public void RedeemComplete()
    {
        if (_CollectionName == CardCollectionName.DEV)
            return;
        Helper.LogFirebase(
            string.Format(CultureInfo.InvariantCulture, "redeem_card_sets_all_{0}", (int)_CollectionName)
        );
        NetworkHelper.SendCardColRedeem(0, (uint)_CollectionName);
    }

    /// <summary>
    /// Passes a fresh copy of the ids, so a later refresh clearing _Packs can't empty the list the
    /// set window was given.
    /// </summary>
    public void OpenSet(int index) =>
        UIManager.Open<UICardSet>().SetupSet(Math.Max(index, 0), [.. _Packs], _SetDetailHeaderTxt);
}
